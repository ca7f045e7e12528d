using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The moves the pour steps are made of: a container tipped at its pouring point, and slid off to the right.</summary>
public static class PourSteps
{
    /// <summary>Where used containers leave the screen (world x).</summary>
    public const float AwayX = 10f;

    /// <summary>Puts the container at the pouring point (when there is one) and tips it to the angle.</summary>
    public static Tween TipAt(Node container, Node? point, float angle, float seconds)
    {
        if (point.IsAlive()) container.Position = point.Position;
        return container.TurnTo(new Vector3(0f, 0f, angle), seconds);
    }

    /// <summary>Turns the container upright again.</summary>
    public static Tween Right(Node container, float seconds) => container.TurnTo(Vector3.Zero, seconds);

    /// <summary>Slides the container to world x, switches it off there, then runs <paramref name="then"/>.</summary>
    public static void SlideAway(Node container, float x, float seconds, Action? then = null) =>
        container.MoveXTo(x, seconds).WhenDone(() =>
        {
            container.SetActive(false);
            then?.Invoke();
        });
}
