namespace CandyWorks.Game;

/// <summary>An exit dialog that keeps the banner away while it shows.</summary>
public interface IAdExitDialog
{
    bool isShowing { get; }
}
