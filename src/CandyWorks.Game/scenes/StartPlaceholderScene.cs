/*
 * Build assembles the whole screen in code, from a single generated disc sprite and flat colours.
 * Disc places that sprite as decoration, and Pill combines two of them with a bar for the button's
 * parts. The button object also carries a StartPlaceholderView, which moves the face on press and
 * release and receives the click.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Stands in for the start screen until the real one is built: a title and a start button on a pastel
/// background, so the window shows the game is running. Registered only while no other "Start" exists.
/// </summary>
public sealed class StartPlaceholderScene : SceneDefinition
{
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

    public override string Name => CandyGame.FirstScene;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Cream);
        var disc = new Sprite(MakeDisc(128));
        var ui = Ui.Canvas("StartPlaceholder");
        // A zero size delta leaves the size to the anchors alone: full width and 22% of the
        // height.
        ui.Child("band").Anchor(Vector2.Zero, new Vector2(1, 0.22f), Vector2.Zero).Image(Blush).Get<Image>().Rect.SizeDelta = Vector2.Zero;
        Disc(ui, disc, -640, 260, 70, Lemon);
        Disc(ui, disc, 660, 300, 90, Mint);
        Disc(ui, disc, -560, -300, 110, Grape.WithAlpha(0.8f));
        Disc(ui, disc, 600, -260, 60, Orange);
        Disc(ui, disc, -720, 40, 40, Strawberry);
        Disc(ui, disc, 760, 20, 50, Lemon);
        ui.Child("titleShadow", 6, 174, 1400, 220).Text(StartPlaceholderView.Title, 150, Plum.WithAlpha(0.25f));
        ui.Child("title", 0, 180, 1400, 220).Text(StartPlaceholderView.Title, 150, Plum);

        var button = ui.Child(StartPlaceholderView.ButtonName, 0, -200, StartPlaceholderView.ButtonWidth, StartPlaceholderView.ButtonHeight);
        // The shadow hangs on the button and not on the face, so it stays put during a press. The
        // face sinks 6 units and the shadow lies 10 lower, so 4 units of it still show.
        Pill(button.Child("shadow", 0, -10, 440, 160), disc, StrawberryDark);
        var face = button.Child("face", 0, 0, 440, 160);
        Pill(face, disc, Strawberry);
        Pill(face.Child("shine", 0, 32, 352, 48), disc, StrawberryLight);
        face.Child("label").Fill().Text(StartPlaceholderView.ButtonLabel, 84, Color.White);
        button.Button();
        var view = button.AddComponent<StartPlaceholderView>();
        // Without this the view still tracks the press, but nothing moves.
        view.face = face;
        button.Get<Button>().OnClick.AddSceneListener(view.StartClicked);
    }

    static void Disc(Node parent, Sprite disc, float x, float y, float radius, Color color) =>
        parent.Child("disc", x, y, radius * 2, radius * 2).Image(disc, color);

    // A rounded bar filling its object: a middle and two round ends.
    static void Pill(Node node, Sprite disc, Color color)
    {
        // The node needs a rect at least as wide as it is high, or the middle gets a negative
        // width. For 440 x 160, r is 80: the middle is 280 wide and the ends are centred at -140
        // and 140. Half of each end overlaps the middle, so a translucent colour would show the
        // overlap.
        var size = node.Rect!.Size;
        float r = size.Y * 0.5f;
        node.Child("middle", 0, 0, size.X - 2 * r, size.Y).Image(color);
        node.Child("left", -size.X * 0.5f + r, 0, 2 * r, 2 * r).Image(disc, color);
        node.Child("right", size.X * 0.5f - r, 0, 2 * r, 2 * r).Image(disc, color);
    }

    static Picture MakeDisc(int size)
    {
        var p = new Picture(size, size, "placeholder-disc");
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the pixel's centre, hence the 0.5, to the picture's centre.
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                // Fades the rim over one pixel to avoid jagged edges: with r = 64, a distance of
                // 63.5 gives 0.5, stored as alpha 127, and the corners clamp to 0.
                float a = Math.Clamp(r - d, 0f, 1f);
                p.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
        p.Apply();
        return p;
    }
}
