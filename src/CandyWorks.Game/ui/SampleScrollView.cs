using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A scroll list of buttons: fills its content with copies of <see cref="dataParent"/>'s children, each in a
/// "ButtonPack" cell of <see cref="btnWidth"/> x <see cref="btnHeight"/>, starts hidden and shows at the bottom;
/// <see cref="ToTop"/> scrolls up to the top over <see cref="duration"/>.
/// </summary>
public sealed class SampleScrollView : Component
{
    public const string PackName = "ButtonPack";

    public Node? m_content;
    public Node? dataParent;
    public float btnWidth;
    public float btnHeight = 70;
    public float startTime;
    public float duration = 0.5f;

    // The scroll to the top is under way; its last frame lands on the top whatever the frame length.
    bool scrolling;
    readonly Action<float> setValue;

    public SampleScrollView() => setValue = SetValue;

    /// <summary>The list content: the first child of the scroll view's viewport, found on first use.</summary>
    public Node? content
    {
        get
        {
            if (!m_content.IsAlive() && GetComponent<ScrollRect>() is { } scroll && scroll.ViewNode.ChildCount > 0)
                m_content = scroll.ViewNode.GetChild(0);
            return m_content;
        }
    }

    protected override void OnCreate()
    {
        startTime = float.MinValue;
        MyUGUI.FadeImmediate(Node, 0f);
    }

    protected override void OnStart() => Init();

    public void Init()
    {
        var list = content;
        if (dataParent.IsAlive() && list.IsAlive())
        {
            for (int i = list.ChildCount - 1; i >= 0; i--) list.GetChild(i).DestroyImmediate();
            var cellSize = new Vector2(btnWidth, btnHeight);
            for (int i = 0; i < dataParent.ChildCount; i++)
            {
                var pack = NewPack(list, cellSize);
                var copy = Node.Instantiate(dataParent.GetChild(i), pack);
                copy.LocalPosition = Vector3.Zero;
            }
        }
        Invoke(nameof(ToBottom), 0.01f);
    }

    /// <summary>Puts each item that is not in a cell yet into a new cell of the list, then shows the list at the bottom.</summary>
    public void InitWithData(IReadOnlyList<Node?> items)
    {
        var list = content;
        if (list.IsAlive())
        {
            var cellSize = new Vector2(btnWidth, btnHeight);
            foreach (var item in items)
            {
                if (!item.IsAlive() || item.Parent?.Name == PackName) continue;
                var pack = NewPack(list, cellSize);
                item.SetParent(pack, keepWorld: false);
                item.LocalPosition = Vector3.Zero;
            }
        }
        ToBottom();
    }

    internal static Node NewPack(Node list, Vector2 size)
    {
        var pack = new Node(PackName, list);
        pack.EnsureRect().SizeDelta = size;
        pack.LocalScale = Vector3.One;
        pack.LocalPosition = Vector3.Zero;
        return pack;
    }

    public void ToBottom()
    {
        SetValue(0f);
        MyUGUI.FadeImmediate(Node, 1f);
    }

    public void ToTop()
    {
        SetValue(0f);
        startTime = GameTime.Now;
        scrolling = true;
    }

    protected override void OnUpdate()
    {
        if (scrolling) scrolling = ScrollStep.Apply(startTime, duration, 0f, 1f, setValue);
        if (Runtime.Input.PointerReleasedThisFrame && GetComponent<ScrollRect>() is { } scroll) scroll.Enabled = true;
    }

    internal void SetValue(float value)
    {
        if (GetComponent<ScrollRect>() is not { } scroll) return;
        if (scroll.VerticalScrollbar.IsAlive()) scroll.VerticalScrollbar.Value = value;
        else scroll.VerticalNormalizedPosition = value;
    }
}
