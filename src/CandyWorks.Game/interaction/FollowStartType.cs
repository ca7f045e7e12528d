namespace CandyWorks.Game;

/// <summary>How a pointer-following component starts: by itself, or on a press (and then a release also sends it home).</summary>
public enum FollowStartType
{
    AutoStart = 0,
    ClickStart = 1,
}
