using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The bar that fills the notch area of a portrait notch screen (or, with <see cref="UpdateWidth"/>, of a landscape
/// one), below a line of <see cref="lineHeight"/>. Its root object stays across scene loads; one bar serves the run,
/// so a bar of a later visit to its scene removes itself while the kept one lives.
/// </summary>
public sealed class BangScreenView : Component
{
    /// <summary>Height of the notch area in UI units.</summary>
    public const int NotchSize = 64;

    sealed class State
    {
        public BangScreenView? kept;
    }

    /// <summary>The bar's background.</summary>
    public Node? BGImg;
    public bool isVertical = true;
    public int lineHeight;

    protected override void OnStart()
    {
        var state = Runtime.Service<State>();
        if (state.kept.IsAlive() && state.kept != this)
        {
            Node.Destroy();
            return;
        }
        state.kept = this;
        Node.Root.KeepAcrossLoads();
        if (!isVertical)
        {
            MyUGUI.FadeImmediate(Node, IsBangScreen() ? 1f : 0f);
            return;
        }
        UpdateHeight();
    }

    protected override void OnEnable() => Runtime.Bus.Subscribe<MyADEvent>(OnAdEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<MyADEvent>(OnAdEvent);

    void OnAdEvent(MyADEvent e)
    {
        if (e.EventName == "UpdateHeight" && isVertical) UpdateHeight();
    }

    public void UpdateHeight()
    {
        var screen = Runtime.Screen;
        int a = screen.Orientation == ScreenOrientation.Portrait && IsBangScreen() && screen.Height > screen.Width ? NotchSize : 0;
        MyUGUI.FadeImmediate(Node, a == NotchSize ? 1f : 0f);
        var rect = Node.EnsureRect();
        rect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        rect.AnchoredPosition = new Vector2(0, -(lineHeight / 2) - a);
        if (BGImg.IsAlive())
        {
            var bg = BGImg.EnsureRect();
            bg.SizeDelta = new Vector2(bg.SizeDelta.X, a);
            bg.AnchoredPosition = new Vector2(0, lineHeight * 0.5f + a / 2f);
        }
    }

    /// <summary>The landscape counterpart: the bar stands at the side of a landscape notch screen.</summary>
    public void UpdateWidth()
    {
        var screen = Runtime.Screen;
        bool landscape = screen.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        int a = landscape && IsBangScreen() && screen.Width > screen.Height ? NotchSize : 0;
        MyUGUI.FadeImmediate(Node, a == NotchSize ? 1f : 0f);
        Node.EnsureRect().AnchoredPosition = new Vector2(-(lineHeight / 2) - a, 0);
        if (BGImg.IsAlive())
        {
            var bg = BGImg.EnsureRect();
            bg.SizeDelta = new Vector2(a, bg.SizeDelta.Y);
            bg.AnchoredPosition = new Vector2(lineHeight * 0.5f + a / 2f, 0);
        }
    }

    public bool IsBangScreen() => ScreenShape.IsBangScreen();
}
