namespace CandyWorks.Game;

/// <summary>What the back key is for: only <see cref="ExitGame"/> acts; the other two are kept for builds that set them.</summary>
public enum BackActionType
{
    ExitGame = 0,
    BackToMap = 1,
    BackToStart = 2,
}
