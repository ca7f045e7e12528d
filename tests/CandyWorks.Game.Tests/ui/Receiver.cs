using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

/// <summary>Writes down the messages delivered to its object by name.</summary>
sealed class Receiver : Component
{
    public List<string> Got { get; } = [];

    public void Play() => Got.Add("Play");

    public void Show() => Got.Add("Show");

    public void Hide() => Got.Add("Hide");

    public void Restart() => Got.Add("Restart");
}
