using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The two-way proxy template loaded by path: an invisible armed <see cref="DragItem"/> with its <see cref="DragItemWithScrollRect"/>.</summary>
public static class ListDragTemplates
{
    static readonly Lock gate = new();
    static bool registered;

    /// <summary>Registers the template once (the registry is shared by all runs).</summary>
    public static void Register()
    {
        lock (gate)
        {
            if (registered) return;
            registered = true;
        }
        Templates.Register(DragItemWithScrollRectCreater.TemplatePath, static () =>
        {
            var root = new Node(DragItemWithScrollRectCreater.TemplatePath);
            root.EnsureRect().SizeDelta = new System.Numerics.Vector2(100f, 100f);
            root.Image(Color.White).Group(0f);
            root.With<DragItem>(d =>
            {
                d.AutoPlay = true;
                d.ChangeTopCanvasWhenDrag = false;
            });
            root.AddComponent<DragItemWithScrollRect>();
            return root;
        });
    }
}
