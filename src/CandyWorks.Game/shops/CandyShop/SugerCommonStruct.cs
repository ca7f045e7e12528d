namespace CandyWorks.Game;

/// <summary>How much of its candy a level adds to the candy shop's stock.</summary>
public static class SugerCommonStruct
{
    /// <summary>Added to the level's candy key by its Next button.</summary>
    public static readonly int completeCount = 5;

    /// <summary>Added to the level's candy key when the level is ended by its auto-end.</summary>
    public static readonly int skipCompleteCount = 8;
}
