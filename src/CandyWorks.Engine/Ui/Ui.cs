using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// Short builders for UI made in code. Positions and sizes are UI units on the 1920 x 1080 reference; a child
/// is anchored at its parent's centre unless told otherwise. Each returns the node, so calls chain:
/// <code>
/// var ui = Ui.Canvas("Canvas");
/// var ok = ui.Child("okBtn", 700, -400, 240, 140).Image(okSprite).Button(manager.Next);
/// ui.Child("title", 0, 420, 1200, 120).Text("Candy", 80);
/// </code>
/// </summary>
public static class Ui
{
    /// <summary>A root canvas fitted to the screen, with a scaler (1920 x 1080 reference) and a raycaster.</summary>
    public static Node Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var node = new Node(name);
        node.EnsureRect();
        var canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        node.AddComponent<CanvasScaler>();
        node.AddComponent<GraphicRaycaster>();
        canvas.FitToScreen();
        return node;
    }

    /// <summary>A UI child centred at (x, y) from the parent's centre, of the given size.</summary>
    public static Node Child(this Node parent, string name, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        var node = new Node(name, parent);
        var rect = node.EnsureRect();
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Moves the object's pivot to (x, y) from its anchors.</summary>
    public static Node At(this Node node, float x, float y)
    {
        node.EnsureRect().AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Gives the object this size, whatever its anchors.</summary>
    public static Node Sized(this Node node, float width, float height)
    {
        node.EnsureRect().SetSize(new Vector2(width, height));
        return node;
    }

    /// <summary>Sets anchors and pivot (fractions of the parent and of the object), keeping the size.</summary>
    public static Node Anchor(this Node node, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var rect = node.EnsureRect();
        var size = rect.Size;
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot;
        rect.SetSize(size);
        return node;
    }

    /// <summary>Anchors the object at a point of its parent (0..1 each way) with the pivot there too, at (x, y) from it.</summary>
    public static Node Anchor(this Node node, float anchorX, float anchorY, float x = 0, float y = 0)
    {
        var a = new Vector2(anchorX, anchorY);
        node.Anchor(a, a, a);
        return node.At(x, y);
    }

    /// <summary>Stretches the object over its parent, inset by a margin on every side.</summary>
    public static Node Fill(this Node node, float margin = 0)
    {
        var rect = node.EnsureRect();
        rect.Stretch();
        rect.OffsetMin = new Vector2(margin, margin);
        rect.OffsetMax = new Vector2(-margin, -margin);
        return node;
    }

    /// <summary>A plain coloured image.</summary>
    public static Node Image(this Node node, Color color)
    {
        node.GetOrAddComponent<Image>().Color = color;
        return node;
    }

    /// <summary>An image showing a sprite, sized to the sprite's pixels when asked.</summary>
    public static Node Image(this Node node, Sprite? sprite, bool nativeSize = false)
    {
        var image = node.GetOrAddComponent<Image>();
        image.Sprite = sprite;
        if (nativeSize) image.SetNativeSize();
        return node;
    }

    /// <summary>An image showing a sprite in a tint.</summary>
    public static Node Image(this Node node, Sprite? sprite, Color color)
    {
        var image = node.GetOrAddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return node;
    }

    /// <summary>A text filling the object's rectangle.</summary>
    public static Node Text(this Node node, string content, float fontSize = 40f, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = node.GetOrAddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        if (color is { } c) text.Color = c;
        text.Alignment = alignment;
        return node;
    }

    /// <summary>
    /// A button; the listener given is the scene's own wiring (it survives clearing the run-time listeners).
    /// An object without a graphic gets a clear image as its hit area.
    /// </summary>
    public static Node Button(this Node node, Action? onClick = null)
    {
        if (node.GetComponent<Graphic>() is null) node.AddComponent<Image>().Color = Color.Clear;
        var button = node.GetOrAddComponent<Button>();
        if (onClick is not null) button.OnClick.AddSceneListener(onClick);
        return node;
    }

    /// <summary>A group alpha on the object.</summary>
    public static Node Group(this Node node, float alpha = 1f, bool blocksRaycasts = true)
    {
        var group = node.GetOrAddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.BlocksRaycasts = blocksRaycasts;
        return node;
    }

    /// <summary>Draws the object's subtree as a canvas of its own at a sorting order, with a raycaster so it keeps its input.</summary>
    public static Node Sorting(this Node node, int sortingOrder)
    {
        var canvas = node.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        node.GetOrAddComponent<GraphicRaycaster>();
        return node;
    }

    /// <summary>Gets or adds a component and lets the caller set it up.</summary>
    public static Node With<T>(this Node node, Action<T>? setup = null) where T : Component
    {
        var c = node.GetOrAddComponent<T>();
        setup?.Invoke(c);
        return node;
    }

    /// <summary>The object's component of a type; a clear failure when it has none.</summary>
    public static T Get<T>(this Node node) where T : class =>
        node.GetComponent<T>() ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name}");

    /// <summary>
    /// A scroll view: the object (with a clear image to catch drags), a "Viewport" filling it that clips, and a
    /// "Content" inside as large as the viewport, anchored at the top-left so it grows down and to the right.
    /// </summary>
    public static ScrollRect ScrollView(this Node parent, string name, float x, float y, float width, float height, bool horizontal = false, bool vertical = true)
    {
        var root = parent.Child(name, x, y, width, height).Image(Color.Clear);
        var viewport = root.Child("Viewport").Fill();
        viewport.AddComponent<RectMask>();
        var content = viewport.Child("Content").Anchor(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1)).Sized(width, height).At(0, 0);
        var scroll = root.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        return scroll;
    }

    /// <summary>A slider: "Background", "Fill Area/Fill" and "Handle Slide Area/Handle", left to right.</summary>
    public static Slider Slider(this Node parent, string name, float x, float y, float width, float height, float min = 0f, float max = 1f, float value = 0f)
    {
        var root = parent.Child(name, x, y, width, height);
        root.Child("Background").Fill().Image(new Color(0.9f, 0.9f, 0.9f));
        var fill = root.Child("Fill Area").Fill().Child("Fill").Image(new Color(1f, 0.44f, 0.57f));
        fill.Rect!.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        fill.Rect.SizeDelta = Vector2.Zero;
        var handle = root.Child("Handle Slide Area").Fill().Child("Handle").Image(Color.White);
        handle.Rect!.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        handle.Rect.SizeDelta = new Vector2(height, 0);
        var slider = root.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        slider.UpdateVisuals();
        return slider;
    }

    /// <summary>A scrollbar: the track and "Sliding Area/Handle".</summary>
    public static Scrollbar Scrollbar(this Node parent, string name, float x, float y, float width, float height, SlideDirection direction = SlideDirection.BottomToTop)
    {
        var root = parent.Child(name, x, y, width, height).Image(new Color(0.9f, 0.9f, 0.9f));
        var handle = root.Child("Sliding Area").Fill().Child("Handle").Image(new Color(0.6f, 0.6f, 0.6f));
        handle.Rect!.SizeDelta = Vector2.Zero;
        var bar = root.AddComponent<Scrollbar>();
        bar.Direction = direction;
        bar.HandleRect = handle;
        bar.UpdateVisuals();
        return bar;
    }
}
