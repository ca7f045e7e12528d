using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Draws the placeholder start screen straight into the draw list (laid out on the 1920 x 1080 reference,
/// scaled to the window) and notices presses of its button. It draws only when no other layer fills the
/// draw list.
/// </summary>
public sealed class StartPlaceholderView : Component
{
    public const string ButtonName = "StartButton";
    public const string Title = "CandyWorks";
    public const string ButtonLabel = "Start";

    static readonly Color Cream = Color.FromHex("#FFF6E5");
    static readonly Color Blush = Color.FromHex("#FFE6EE");
    static readonly Color Plum = Color.FromHex("#4A2C4F");
    static readonly Color Strawberry = Color.FromHex("#FF6F91");
    static readonly Color StrawberryLight = Color.FromHex("#FF8FA9");
    static readonly Color StrawberryDark = Color.FromHex("#A64860");
    static readonly Color Lemon = Color.FromHex("#FFD45C");
    static readonly Color Mint = Color.FromHex("#5ED6A0");
    static readonly Color Grape = Color.FromHex("#9B7BFF");
    static readonly Color Orange = Color.FromHex("#FF9F45");

    Picture? disc;
    Action<Runtime, DrawList>? drawer;
    Func<Node, Vector2?>? locator;
    Node? button;
    bool pressed;

    /// <summary>Completed presses of the start button.</summary>
    public int Clicks { get; private set; }

    /// <summary>True while a press that began on the button is held.</summary>
    public bool Pressed => pressed;

    protected override void OnCreate()
    {
        disc = MakeDisc(128);
        button = Node.FindChild(ButtonName);
    }

    protected override void OnEnable()
    {
        drawer ??= DrawScreen;
        locator ??= Locate;
        Runtime.DrawListBuilder ??= drawer;
        Runtime.ScreenPointLocator ??= locator;
    }

    protected override void OnDisable()
    {
        if (Runtime.DrawListBuilder == drawer) Runtime.DrawListBuilder = null;
        if (Runtime.ScreenPointLocator == locator) Runtime.ScreenPointLocator = null;
    }

    float Scale => MathF.Min(Runtime.Screen.Width / 1920f, Runtime.Screen.Height / 1080f);

    Vector2 Centre => new(Runtime.Screen.Width * 0.5f, Runtime.Screen.Height * 0.5f);

    /// <summary>The button's centre in screen pixels (y up).</summary>
    public Vector2 ButtonCentre => Centre + new Vector2(0, -200) * Scale;

    /// <summary>The button's size in screen pixels.</summary>
    public Vector2 ButtonSize => new Vector2(440, 160) * Scale;

    bool OnButton(Vector2 p)
    {
        var d = p - ButtonCentre;
        var half = ButtonSize * 0.5f;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    Vector2? Locate(Node node) => node == button || node == Node ? ButtonCentre : null;

    protected override void OnUpdate()
    {
        // Samples rather than the frame's summary, so a press and release inside one frame still count.
        var samples = Runtime.Input.Samples;
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            if (s.Phase == PointerPhase.Down && OnButton(s.Position)) pressed = true;
            else if (s.Phase == PointerPhase.Up && pressed)
            {
                pressed = false;
                if (OnButton(s.Position))
                {
                    Clicks++;
                    Log.Info("start button clicked");
                }
            }
        }
    }

    void DrawScreen(Runtime runtime, DrawList list)
    {
        if (!Node.ActiveInHierarchy) return;
        list.Background = Cream;
        float s = Scale;
        var c = Centre;
        float w = runtime.Screen.Width, h = runtime.Screen.Height;

        Rect(list, new Vector2(0, 0), new Vector2(w, h * 0.22f), Blush);
        Disc(list, c + new Vector2(-640, 260) * s, 70 * s, Lemon);
        Disc(list, c + new Vector2(660, 300) * s, 90 * s, Mint);
        Disc(list, c + new Vector2(-560, -300) * s, 110 * s, Grape.WithAlpha(0.8f));
        Disc(list, c + new Vector2(600, -260) * s, 60 * s, Orange);
        Disc(list, c + new Vector2(-720, 40) * s, 40 * s, Strawberry);
        Disc(list, c + new Vector2(760, 20) * s, 50 * s, Lemon);

        Label(list, Title, c + new Vector2(6, 174) * s, new Vector2(1400, 220) * s, 150 * s, Plum.WithAlpha(0.25f));
        Label(list, Title, c + new Vector2(0, 180) * s, new Vector2(1400, 220) * s, 150 * s, Plum);

        var centre = ButtonCentre;
        var size = ButtonSize;
        float lift = pressed ? -6 * s : 0;
        Pill(list, centre + new Vector2(0, -10 * s), size, StrawberryDark);
        Pill(list, centre + new Vector2(0, lift), size, Strawberry);
        Pill(list, centre + new Vector2(0, size.Y * 0.2f + lift), new Vector2(size.X * 0.8f, size.Y * 0.3f), StrawberryLight);
        Label(list, ButtonLabel, centre + new Vector2(0, lift), size, 84 * s, Color.White);
    }

    static void Rect(DrawList list, Vector2 min, Vector2 size, Color color)
    {
        ref var q = ref list.Add(DrawKind.Quad);
        q.Min = min;
        q.Size = size;
        q.Color = color;
    }

    void Disc(DrawList list, Vector2 centre, float radius, Color color)
    {
        ref var q = ref list.Add(DrawKind.Quad);
        q.Picture = disc;
        q.Min = centre - new Vector2(radius);
        q.Size = new Vector2(radius * 2);
        q.Color = color;
    }

    void Pill(DrawList list, Vector2 centre, Vector2 size, Color color)
    {
        float r = size.Y * 0.5f;
        Rect(list, centre - new Vector2(size.X * 0.5f - r, r), new Vector2(size.X - 2 * r, size.Y), color);
        Disc(list, centre - new Vector2(size.X * 0.5f - r, 0), r, color);
        Disc(list, centre + new Vector2(size.X * 0.5f - r, 0), r, color);
    }

    static void Label(DrawList list, string text, Vector2 centre, Vector2 size, float fontSize, Color color)
    {
        ref var t = ref list.Add(DrawKind.Text);
        t.Text = text;
        t.Min = centre - size * 0.5f;
        t.Size = size;
        t.FontSize = fontSize;
        t.Alignment = TextAnchor.MiddleCenter;
        t.Color = color;
    }

    static Picture MakeDisc(int size)
    {
        var p = new Picture(size, size, "placeholder-disc");
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float a = Math.Clamp(r - d, 0f, 1f);
                p.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
        p.Apply();
        return p;
    }
}
