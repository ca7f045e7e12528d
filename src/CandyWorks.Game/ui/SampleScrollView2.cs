using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A scroll list with arrow buttons: the arrows scroll it to the top or the bottom over
/// <see cref="Down2TopDuration"/> and each shows only while there is somewhere to go; its cells get a padding
/// and a least height, or share the list's height.
/// </summary>
public sealed class SampleScrollView2 : Component
{
    public Node? m_content;
    public ScrollRect? m_scrollRect;
    public Scrollbar? m_scrollbar;
    public bool autoWidth = true;
    public bool autoHeight;
    public float btnWidthMin = 70;
    public float btnHeightMin = 70;
    public float padding;
    public float startValue;
    public float endValue;
    public Button? moveTopBtn;
    public Button? moveBottomBtn;
    public float startTime;
    public float Down2TopDuration = 0.5f;

    // A scroll is under way; its last frame lands on the end value whatever the frame length.
    bool scrolling;
    readonly Action<float> setValue;

    public SampleScrollView2() => setValue = SetValue;

    public ScrollRect? scrollRect => m_scrollRect.IsAlive() ? m_scrollRect : m_scrollRect = GetComponent<ScrollRect>();

    /// <summary>The scroll bar along the list: the horizontal one for a sideways list, else the vertical one.</summary>
    public Scrollbar? scrollbar
    {
        get
        {
            if (!m_scrollbar.IsAlive() && scrollRect is { } s) m_scrollbar = s.Horizontal ? s.HorizontalScrollbar : s.VerticalScrollbar;
            return m_scrollbar;
        }
    }

    /// <summary>The list content: the first child of the viewport, found on first use.</summary>
    public Node? content
    {
        get
        {
            if (!m_content.IsAlive() && scrollRect is { } s && s.ViewNode.ChildCount > 0) m_content = s.ViewNode.GetChild(0);
            return m_content;
        }
    }

    bool HasArrows => moveTopBtn.IsAlive() && moveBottomBtn.IsAlive();

    protected override void OnCreate() => startTime = float.MinValue;

    protected override void OnStart()
    {
        AddPadding();
        if (!HasArrows) return;
        moveTopBtn!.OnClick.AddListener(MoveToTop);
        moveBottomBtn!.OnClick.AddListener(MoveToBottom);
    }

    public void AddPadding()
    {
        var list = content;
        if (!list.IsAlive()) return;
        for (int i = 0; i < list.ChildCount; i++)
        {
            var rect = list.GetChild(i).EnsureRect();
            rect.SetSize(new Vector2(rect.Width, MathF.Max(rect.Height + padding, btnHeightMin)));
        }
    }

    public void Show()
    {
        var display = GetOrAddComponent<ViewItemDisplay>();
        if (!display.isShowing) display.Show();
    }

    public void Hide()
    {
        var display = GetOrAddComponent<ViewItemDisplay>();
        if (display.isShowing) display.Hide();
    }

    public void ToBottom()
    {
        SetValue(0f);
        MyUGUI.FadeImmediate(Node, 1f);
    }

    public void MoveToTop() => Animate(Value, 1f);

    public void MoveToBottom() => Animate(Value, 0f);

    public void ToTop()
    {
        SetValue(0f);
        Animate(0f, 1f);
    }

    public void ToCenter(float value) => SetValue(value);

    /// <summary>
    /// Sizes the dress-up cells under the content: each as high as the list with <see cref="autoHeight"/>, else at
    /// least <see cref="btnHeightMin"/> and at least a fair share of the list's height. False when there are none.
    /// </summary>
    public bool UpdateItemHeight()
    {
        var list = content;
        if (!list.IsAlive()) return false;
        var items = list.GetComponentsInChildren<DressUpDataItem>(includeInactive: true);
        if (items.Count == 0) return false;
        var own = Node.EnsureRect();
        foreach (var item in items)
        {
            var rect = item.Node.EnsureRect();
            float h = autoHeight ? own.SizeDelta.Y : MathF.Max(MathF.Max(rect.Height, btnHeightMin), own.Height / items.Count);
            rect.SetSize(new Vector2(rect.Width, h));
        }
        return true;
    }

    protected override void OnUpdate()
    {
        if (scrolling) scrolling = ScrollStep.Apply(startTime, Down2TopDuration, startValue, endValue, setValue);
        if (Runtime.Input.PointerReleasedThisFrame && scrollRect is { } s) s.Enabled = true;
        if (HasArrows)
        {
            float v = Value;
            moveTopBtn!.Node.SetActive(v < 0.95f);
            moveBottomBtn!.Node.SetActive(v > 0.05f);
        }
    }

    void Animate(float from, float to)
    {
        startValue = from;
        endValue = to;
        startTime = GameTime.Now;
        scrolling = true;
    }

    float Value => scrollbar is { } bar ? bar.Value : scrollRect is { } s ? (s.Horizontal ? s.HorizontalNormalizedPosition : s.VerticalNormalizedPosition) : 0f;

    internal void SetValue(float value)
    {
        if (scrollbar is { } bar) bar.Value = value;
        else if (scrollRect is { } s)
        {
            if (s.Horizontal) s.HorizontalNormalizedPosition = value;
            else s.VerticalNormalizedPosition = value;
        }
    }
}
