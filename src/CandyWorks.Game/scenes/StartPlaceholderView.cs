using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The placeholder start screen's button: counts its clicks and sinks a little while pressed.</summary>
public sealed class StartPlaceholderView : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string ButtonName = "StartButton";
    public const string Title = "CandyWorks";
    public const string ButtonLabel = "Start";
    public const float ButtonWidth = 440;
    public const float ButtonHeight = 160;

    /// <summary>The part of the button that sinks while pressed.</summary>
    public Node? face;

    /// <summary>Completed presses of the start button.</summary>
    public int Clicks { get; private set; }

    /// <summary>True while a press that began on the button is held.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The button's size in screen pixels.</summary>
    public Vector2 ButtonSize => new Vector2(ButtonWidth, ButtonHeight) * (Node.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f);

    public void StartClicked()
    {
        Clicks++;
        Log.Info("start button clicked");
    }

    public void OnPointerDown(PointerEventData data) => Sink(true);

    public void OnPointerUp(PointerEventData data) => Sink(false);

    void Sink(bool down)
    {
        Pressed = down;
        if (face.IsAlive()) face.Rect!.AnchoredPosition = new Vector2(0, down ? -6 : 0);
    }
}
