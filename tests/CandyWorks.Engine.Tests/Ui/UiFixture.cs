using System.Numerics;

namespace CandyWorks.Engine.Tests.UserInterface;

/// <summary>A headless run with one root canvas, and the screen points of UI positions.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost();
        Host.SetScreen(width, height);
        Canvas = Ui.Canvas("Canvas");
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Node Canvas { get; }

    public List<string> Log { get; } = [];

    /// <summary>A child of the canvas (or a parent) with a white image and a recorder writing to <see cref="Log"/>.</summary>
    public Node Target(string name, float x, float y, float w = 200, float h = 200, Node? parent = null)
    {
        var n = (parent ?? Canvas).Child(name, x, y, w, h).Image(Color.White);
        n.AddComponent<PointerRecorder>().Log = Log;
        return n;
    }

    /// <summary>The screen point of a UI position on the canvas (origin at its centre).</summary>
    public Vector2 Screen(float x, float y) => Engine.Canvas.LocalToScreenPoint(Canvas, new Vector2(x, y));

    public void Dispose() => Host.Dispose();
}
