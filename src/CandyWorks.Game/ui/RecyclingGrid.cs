using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A vertical grid on a scroll view that makes only as many cells as can show at once and reuses them: a cell that
/// scrolls out of view goes back to a pool and comes in again for the next index, and every cell that starts to show
/// an index gets <see cref="UpdateCellViewsHolder"/>. The items themselves live with the subclass; it tells the grid
/// their count (<see cref="ResetItems"/>) and where they were inserted or removed. Cells come from
/// <see cref="cellTemplate"/> (hidden), laid out <see cref="cellsPerLine"/> to a line, each line as high as the
/// template's preferred height. The scroll view's content must be anchored at its top-left, as
/// <see cref="Ui.ScrollView"/> makes it.
/// </summary>
public abstract class RecyclingGrid<THolder> : Component where THolder : GridCellHolder, new()
{
    /// <summary>The scroll view moved; its own object's when unset.</summary>
    public ScrollRect? scrollRect;
    public Node? cellTemplate;
    public int cellsPerLine = 1;
    /// <summary>Between two lines.</summary>
    public float spacing = 10f;
    /// <summary>Above the first line and below the last.</summary>
    public float padding = 10f;

    // Cells showing now, in index order; cells waiting; a scratch list the same size, swapped with the first.
    List<THolder> visible = new(16);
    List<THolder> next = new(16);
    readonly Stack<THolder> pool = new(16);
    int count;
    int shownFirst = -1, shownEnd = -1;
    bool dirty;
    bool smoothing;
    float smoothStart, smoothDuration, smoothFrom, smoothTo;
    readonly Action<float> setOffset;

    protected RecyclingGrid() => setOffset = SetOffset;

    /// <summary>How many items the grid shows.</summary>
    public int ItemCount => count;

    /// <summary>Cells made so far (in view and waiting); scrolling reuses them.</summary>
    public int CellsMade { get; private set; }

    /// <summary>Cells showing an item now.</summary>
    public int VisibleCellCount => visible.Count;

    /// <summary>A smooth scroll is under way.</summary>
    public bool IsSmoothScrolling => smoothing;

    /// <summary>Fills the cell's views for the item at its <see cref="GridCellHolder.ItemIndex"/>.</summary>
    protected abstract void UpdateCellViewsHolder(THolder holder);

    /// <summary>Called once for each cell made, after its views are collected.</summary>
    protected virtual void OnCellCreated(THolder holder) { }

    ScrollRect? Scroll => scrollRect.IsAlive() ? scrollRect : scrollRect = GetComponent<ScrollRect>();

    Node? Content => Scroll is { } s && s.Content.IsAlive() ? s.Content : null;

    /// <summary>The height of a cell: the template's preferred height, else its own height.</summary>
    public float CellPreferredHeight
    {
        get
        {
            if (!cellTemplate.IsAlive()) return 100f;
            var layout = cellTemplate.GetComponent<LayoutElement>();
            return layout is { preferredHeight: >= 0f } ? layout.preferredHeight : cellTemplate.EnsureRect().Height;
        }
        set
        {
            if (cellTemplate.IsAlive()) cellTemplate.GetOrAddComponent<LayoutElement>().preferredHeight = value;
        }
    }

    float LineHeight => CellPreferredHeight + spacing;

    int Lines => (count + Math.Max(1, cellsPerLine) - 1) / Math.Max(1, cellsPerLine);

    float ViewHeight => Scroll is { } s ? s.ViewNode.EnsureRect().Height : 0f;

    float ViewWidth => Scroll is { } s ? s.ViewNode.EnsureRect().Width : 0f;

    float ContentHeight => count == 0 ? 0f : padding * 2f + Lines * LineHeight - spacing;

    float MaxOffset => MathF.Max(0f, ContentHeight - ViewHeight);

    /// <summary>How far the content is scrolled down from its top.</summary>
    public float Offset => Content is { } c ? c.EnsureRect().AnchoredPosition.Y : 0f;

    /// <summary>Hides the template; the grid shows nothing until it has items.</summary>
    protected void StartGrid()
    {
        if (cellTemplate.IsAlive()) cellTemplate.SetActive(false);
        ApplyLayout();
    }

    // ---------------------------------------------------------------- change notifications

    /// <summary>The items were replaced: there are now this many, every cell in view shows its index afresh.</summary>
    public void ResetItems(int itemCount)
    {
        count = Math.Max(0, itemCount);
        ApplyLayout();
    }

    /// <summary>Items were inserted at an index.</summary>
    public void InsertItems(int index, int itemCount) => ResetItems(count + Math.Max(0, itemCount));

    /// <summary>Items were removed from an index.</summary>
    public void RemoveItems(int index, int itemCount) => ResetItems(count - Math.Clamp(itemCount, 0, Math.Max(0, count - index)));

    /// <summary>Re-sizes the content and the cells, keeps the scroll in range and shows every cell in view afresh.</summary>
    public void ApplyLayout()
    {
        if (Content is not { } content) return;
        var rect = content.EnsureRect();
        rect.SetSize(new Vector2(ViewWidth, MathF.Max(ContentHeight, 0f)));
        if (Offset > MaxOffset) SetOffset(MaxOffset);
        dirty = true;
        UpdateVisible();
    }

    /// <summary>Every cell in view shows its item afresh.</summary>
    public void Refresh()
    {
        foreach (var holder in visible) Bind(holder);
    }

    /// <summary>The cell showing an index, or null when that index is out of view.</summary>
    public THolder? GetCellViewsHolderIfVisible(int index)
    {
        foreach (var holder in visible)
            if (holder.ItemIndex == index) return holder;
        return null;
    }

    // ---------------------------------------------------------------- scrolling

    /// <summary>Puts the item's line at the top of the view at once (as near as the content allows).</summary>
    public void ScrollTo(int index)
    {
        smoothing = false;
        Scroll?.StopMovement();
        SetOffset(OffsetOf(index));
        UpdateVisible();
    }

    /// <summary>
    /// Glides the item's line to the top of the view over a duration (game time). A running glide goes on unless
    /// <paramref name="overrideCurrent"/>; false when the request was dropped for it.
    /// </summary>
    public bool SmoothScrollTo(int index, float duration, bool overrideCurrent = false)
    {
        if (smoothing && !overrideCurrent) return false;
        Scroll?.StopMovement();
        smoothFrom = Offset;
        smoothTo = OffsetOf(index);
        smoothStart = GameTime.Now;
        smoothDuration = duration;
        smoothing = true;
        return true;
    }

    float OffsetOf(int index)
    {
        int line = Math.Clamp(index, 0, Math.Max(0, count - 1)) / Math.Max(1, cellsPerLine);
        return Math.Clamp(line * LineHeight, 0f, MaxOffset);
    }

    void SetOffset(float offset)
    {
        if (Content is not { } content) return;
        var rect = content.EnsureRect();
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, offset);
    }

    protected override void OnUpdate()
    {
        if (!smoothing) return;
        // A finger on the list takes it over.
        if (Scroll is { IsDragging: true }) smoothing = false;
        else smoothing = ScrollStep.Apply(smoothStart, smoothDuration, smoothFrom, smoothTo, setOffset);
    }

    // After the scroll view has moved the content this frame.
    protected override void OnLateUpdate() => UpdateVisible();

    // ---------------------------------------------------------------- recycling

    void UpdateVisible()
    {
        if (Content is not { } content || !cellTemplate.IsAlive()) return;
        int perLine = Math.Max(1, cellsPerLine);
        float line = LineHeight, offset = Offset;
        int first = 0, end = 0;
        if (count > 0 && line > 0f)
        {
            int firstLine = Math.Max(0, (int)MathF.Floor((offset - padding) / line));
            // Lines that start before the view's bottom edge.
            int endLine = (int)MathF.Ceiling((offset + ViewHeight - padding) / line);
            first = Math.Min(count, firstLine * perLine);
            end = Math.Clamp(endLine * perLine, first, count);
        }
        if (!dirty && first == shownFirst && end == shownEnd) return;

        // Cells out of the new range go back to the pool; all go back when every cell must be shown afresh.
        for (int i = visible.Count - 1; i >= 0; i--)
        {
            var holder = visible[i];
            if (!dirty && holder.ItemIndex >= first && holder.ItemIndex < end) continue;
            Release(holder);
            visible.RemoveAt(i);
        }
        next.Clear();
        int kept = 0;
        for (int index = first; index < end; index++)
        {
            if (kept < visible.Count && visible[kept].ItemIndex == index)
            {
                next.Add(visible[kept++]);
                continue;
            }
            var holder = Acquire(content);
            holder.ItemIndex = index;
            holder.root.SetActive(true);
            Bind(holder);
            next.Add(holder);
        }
        (visible, next) = (next, visible);
        next.Clear();
        shownFirst = first;
        shownEnd = end;
        dirty = false;
    }

    void Bind(THolder holder)
    {
        UpdateCellViewsHolder(holder);
        Place(holder);
    }

    // The cell in its column and line, at its own preferred size (the template's where it has none).
    void Place(THolder holder)
    {
        int perLine = Math.Max(1, cellsPerLine);
        float columnWidth = ViewWidth / perLine;
        float height = CellPreferredHeight;
        var rect = holder.root.EnsureRect();
        var own = holder.root.GetComponent<LayoutElement>();
        float w = own is { preferredWidth: >= 0f } ? own.preferredWidth : cellTemplate.IsAlive() ? cellTemplate.EnsureRect().Width : columnWidth;
        float h = own is { preferredHeight: >= 0f } ? own.preferredHeight : height;
        rect.SizeDelta = new Vector2(w, h);
        int col = holder.ItemIndex % perLine, row = holder.ItemIndex / perLine;
        rect.AnchoredPosition = new Vector2(columnWidth * (col + 0.5f), -(padding + row * LineHeight + height * 0.5f));
    }

    THolder Acquire(Node content)
    {
        if (pool.Count > 0) return pool.Pop();
        var cell = Node.Instantiate(cellTemplate!, content);
        cell.Name = cellTemplate!.Name + CellsMade;
        var rect = cell.EnsureRect();
        rect.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        CellsMade++;
        var holder = new THolder { root = cell };
        holder.CollectViews();
        OnCellCreated(holder);
        return holder;
    }

    void Release(THolder holder)
    {
        holder.ItemIndex = -1;
        holder.root.SetActive(false);
        pool.Push(holder);
    }
}
