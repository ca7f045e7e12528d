using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shows (<see cref="Play"/>) and hides (<see cref="End"/>) the view on its object; bound in the scenes.</summary>
public class ViewController : Component
{
    public void Play() => GetComponent<ViewDisplay>()?.Show();

    public void End() => GetComponent<ViewDisplay>()?.Hide();
}
