using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// An invisible two-way proxy laid over a real <see cref="DragItem"/> in a scroll list. Dragging it along the
/// list scrolls the list; dragging it across (past <see cref="moveBenchmarkValue"/> world units while still under
/// it along the list) hands the drag over to the real item; with <see cref="isCanClick"/> a short tap clicks the
/// real item.
/// </summary>
public sealed class DragItemWithScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float ClickTime = 0.25f;
    public const float ClickDistance = 50f;

    public DragItem? activationDragItem;
    /// <summary>True: the list scrolls vertically and a horizontal drag pulls the item out; false: the reverse.</summary>
    public bool isPlayWhenHorizontal = true;
    public bool isCanClick;
    public float clickStartTime;
    public Vector3 clickStartPos;
    public Node? content;
    /// <summary>Proxy size; zero takes the real item's.</summary>
    public Vector2 size;
    public DragItem? dragItem;
    public float moveBenchmarkValue = 1f;
    public float moveX;
    public float moveY;
    public Vector3 contentLastPos;
    public Vector3 dragItemLastPos;
    public bool isPlaying;

    readonly Action backHome;

    public DragItemWithScrollRect() => backHome = BackHome;

    public void EditorInit()
    {
        FindContent();
        if (!activationDragItem.IsAlive()) return;
        // Laid over the item's whole picture, also where the item is placed by another point than its middle (a
        // brush by its tip): a press anywhere on what the child sees lands on the proxy.
        if (activationDragItem.Node.Rect is { } item && Node.Parent == activationDragItem.Node.Parent)
        {
            var rect = Node.EnsureRect();
            rect.SetAnchors(item.AnchorMin, item.AnchorMax);
            rect.AnchoredPosition = item.AnchoredPosition + (rect.Pivot - item.Pivot) * item.Size;
        }
        else Node.Position = activationDragItem.Node.Position;
    }

    void FindContent()
    {
        var scroll = GetComponentInParent<ScrollRect>();
        if (!content.IsAlive()) content = scroll?.Content;
        if (scroll is ScrollRectTableItem table)
        {
            table.moveStartEvent.RemoveListener(backHome);
            table.moveStartEvent.AddListener(backHome);
        }
    }

    protected override void OnStart()
    {
        FindContent();
        if (size == Vector2.Zero && activationDragItem.IsAlive()) size = activationDragItem.Node.EnsureRect().Size;
        Node.EnsureRect().SizeDelta = size;
        MyUGUI.FadeImmediate(Node, 0f);
        this.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = true;
        dragItem = GetComponent<DragItem>();
        if (dragItem is null) return;
        dragItem.pressableWhenHidden = true;
        dragItem.ChildActionStartEvent.AddListener(DragStart);
        dragItem.ChildActionStopEvent.AddListener(DragEnd);
    }

    public void DragStart()
    {
        isPlaying = true;
        dragItemLastPos = Node.Position;
        contentLastPos = content.IsAlive() ? content.Position : Vector3.Zero;
        moveX = moveY = 0f;
        if (!isCanClick) return;
        clickStartTime = GameTime.Now;
        clickStartPos = new Vector3(Runtime.Input.MousePosition, 0f);
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        var d = Node.Position - dragItemLastPos;
        moveX = MathF.Abs(d.X);
        moveY = MathF.Abs(d.Y);
        bool handOver;
        if (isPlayWhenHorizontal)
        {
            if (content.IsAlive()) content.Position = new Vector3(content.Position.X, contentLastPos.Y + d.Y, 0f);
            handOver = moveY < moveBenchmarkValue && moveX > moveBenchmarkValue;
        }
        else
        {
            if (content.IsAlive()) content.Position = new Vector3(contentLastPos.X + d.X, content.Position.Y, 0f);
            handOver = moveX < moveBenchmarkValue && moveY > moveBenchmarkValue;
        }
        if (!handOver) return;
        dragItem?.DragEnd();
        dragItem?.BackHomeSetting(0f);
        DragItemTestPlay();
    }

    /// <summary>The real item takes the drag: it follows the pointer from here on.</summary>
    public void DragItemTestPlay()
    {
        if (!activationDragItem.IsAlive()) return;
        activationDragItem.Play();
        activationDragItem.DragStart();
    }

    public void DragEnd()
    {
        isPlaying = false;
        if (isCanClick)
        {
            float distance = Vector2.Distance(Runtime.Input.MousePosition, new Vector2(clickStartPos.X, clickStartPos.Y));
            Log.Info("click distance " + distance.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
            if (GameTime.Now - clickStartTime < ClickTime && distance < ClickDistance) activationDragItem?.ClickOneTime();
        }
        Node.SetAsLastSibling();
    }

    public void BackHome() => dragItem?.BackHomeSetting(0f);

    // The proxy moves the list itself: its drags must not reach the list as well, or the list would move twice
    // and go on following the pointer after the hand-over.
    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data) { }

    public void OnEndDrag(PointerEventData data) { }
}
