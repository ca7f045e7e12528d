namespace CandyWorks.Game;

/// <summary>When a pointer-following step starts following: at once, or after a press on its object.</summary>
public enum FollowStartType
{
    AutoStart = 0,
    ClickStart = 1,
}
