using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Base of the small games made of step chains: a finish event, a start and a hide.</summary>
public class UniversalGame : Component
{
    public GameEvent finEvent = new();

    public virtual GameEvent GetFinEvent() => finEvent;

    public virtual void SetFinEvent(GameEvent value) => finEvent = value;

    public virtual void Play() { }

    /// <summary>Hides the game's view display and its item display, when showing.</summary>
    public virtual void Hide()
    {
        GetComponent<ViewDisplay>()?.Hide();
        if (GetComponent<ViewItemDisplay>() is { isShowing: true } display) display.Hide();
    }
}
