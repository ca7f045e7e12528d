namespace CandyWorks.Game;

/// <summary>A level manager as the skip offer sees it: the level can be ended at once.</summary>
public interface ILevelSkip
{
    void AutoEnd();
}
