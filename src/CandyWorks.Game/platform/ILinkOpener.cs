namespace CandyWorks.Game;

/// <summary>Opens a web link outside the game (the system's browser).</summary>
public interface ILinkOpener
{
    void Open(Uri link);
}
