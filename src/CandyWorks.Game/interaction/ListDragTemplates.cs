using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The list templates loaded by path: the two-way proxy (an invisible armed <see cref="DragItem"/> with its
/// <see cref="DragItemWithScrollRect"/>) and the empty vertical <see cref="SampleScrollView"/>.
/// </summary>
public static class ListDragTemplates
{
    /// <summary>Registers the template once (the registry is shared by all runs).</summary>
    public static void Register() => Templates.RegisterOnce(nameof(ListDragTemplates), static () =>
    {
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
        Templates.Register(SampleScrollViewCreater.ListTemplatePath, static () =>
        {
            var root = new Node(SampleScrollViewCreater.ListTemplatePath);
            var size = new System.Numerics.Vector2(400f, 600f);
            root.EnsureRect().SizeDelta = size;
            root.Image(Color.Clear);
            var viewport = root.Child("Viewport").Fill();
            viewport.AddComponent<RectMask>();
            var content = viewport.Child("Content").Anchor(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(0, 1)).Sized(size.X, size.Y).At(0, 0);
            var scroll = root.AddComponent<ScrollRect>();
            scroll.Content = content;
            scroll.Viewport = viewport;
            scroll.Horizontal = false;
            scroll.Vertical = true;
            root.AddComponent<SampleScrollView>();
            return root;
        });
    });
}
