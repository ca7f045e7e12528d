using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A paged table: a strip of pages that slides sideways to the current page, turned by the arrow buttons or by
/// dragging a page; page marks light up the current page. Every page change sends <see cref="changeIndexMsg"/>,
/// raises <see cref="changeIndexEvent"/> and shows the arrows that still lead somewhere.
/// </summary>
public sealed class ScrollRectTable : Component
{
    /// <summary>Seconds the strip takes to slide to a page.</summary>
    public const float SlideTime = 0.25f;

    /// <summary>The work surface, shown on the first five pages only.</summary>
    public Node? caozuotai;
    /// <summary>The strip holding the pages.</summary>
    public Node? content;
    public List<ScrollRectTableItem> items = [];
    [NotSerialized] public int currentIndex;
    public Vector3 origionPos;
    /// <summary>Page spacing; negative: the reference width of the canvas.</summary>
    public int itemWidth = -1;
    public Node? indexMarkParent;
    public List<Image> indexImgs = [];
    public Node? indexPrefab;
    public Sprite? lightImg;
    public Sprite? darkImg;
    public bool canDragMove = true;
    public bool lockFirstPage;
    public ViewItemDisplay? zhuoZiView;
    public List<int> showZhuoZiIndexs = [];
    public MyMessage changeIndexMsg = new();
    public readonly GameEvent<int> changeIndexEvent = new();
    public Button? leftBtn;
    public Button? rightBtn;

    int Pages => items.Count;

    protected override void OnStart()
    {
        origionPos = Node.Position;
        currentIndex = 0;
        MoveTo();
        leftBtn?.OnClick.AddListener(MoveRight);
        rightBtn?.OnClick.AddListener(MoveLeft);
    }

    /// <summary>Back one page (the strip moves right).</summary>
    public void MoveRight()
    {
        if (currentIndex <= (lockFirstPage ? 1 : 0)) return;
        currentIndex--;
        MoveTo();
        ChangeIndex();
    }

    /// <summary>On one page (the strip moves left).</summary>
    public void MoveLeft()
    {
        if (currentIndex >= Pages - 1) return;
        currentIndex++;
        MoveTo();
        ChangeIndex();
    }

    public void MoveTo()
    {
        if (caozuotai.IsAlive()) caozuotai.SetActive(currentIndex < 5);
        if (zhuoZiView.IsAlive() && showZhuoZiIndexs.Count > 0)
        {
            bool show = showZhuoZiIndexs.Contains(currentIndex);
            if (show && !zhuoZiView.isShowing) zhuoZiView.Show();
            else if (!show && zhuoZiView.isShowing) zhuoZiView.Hide();
        }
        if (content.IsAlive() && Page(currentIndex) is { } page)
            content.MoveLocalXTo(-page.Node.LocalPosition.X, SlideTime);
        IndexUpdate();
    }

    public void ChangeIndex()
    {
        changeIndexMsg.SendMessage();
        changeIndexEvent.Invoke(currentIndex);
        if (!leftBtn.IsAlive() || !rightBtn.IsAlive()) return;
        bool back = currentIndex > 0;
        MyUGUI.Fade(leftBtn.Node, back ? 1f : 0f, 0f);
        if (back) MyPlaySound.SmallSuccess();
        bool on = currentIndex < Pages - 1;
        MyUGUI.Fade(rightBtn.Node, on ? 1f : 0f, 0f);
        if (on) MyPlaySound.SmallSuccess();
    }

    public void IndexUpdate()
    {
        for (int i = 0; i < indexImgs.Count; i++)
            if (indexImgs[i].IsAlive()) indexImgs[i].Sprite = i == currentIndex ? lightImg : darkImg;
    }

    /// <summary>Takes the pages under the strip, lays them out side by side and makes one mark per page.</summary>
    public void Init()
    {
        items = content.IsAlive() ? content.GetComponentsInChildren<ScrollRectTableItem>(includeInactive: true) : [];
        float w = itemWidth >= 0 ? itemWidth : (Node.GetComponentInParent<Canvas>()?.ReferenceResolution.X ?? CanvasScaler.DefaultReference.X);
        for (int i = 0; i < items.Count; i++) items[i].Node.EnsureRect().AnchoredPosition = new Vector2(i * w, 0);
        if (items.Count > 0 && indexImgs.Count != items.Count && indexMarkParent.IsAlive() && indexPrefab.IsAlive())
        {
            for (int i = indexMarkParent.ChildCount - 1; i >= 0; i--) indexMarkParent.GetChild(i).DestroyImmediate();
            indexImgs = [];
            var size = indexMarkParent.EnsureRect().Size;
            float markWidth = size.X / items.Count;
            for (int i = 0; i < items.Count; i++)
            {
                var mark = GameObjectTools.CreateEntity(indexPrefab, indexMarkParent);
                var rect = mark.EnsureRect();
                rect.SetSize(new Vector2(markWidth, size.Y));
                // Side by side across the marks' holder, left to right.
                rect.AnchoredPosition = new Vector2((i + 0.5f) * markWidth - size.X * 0.5f, 0);
                if (mark.GetComponentInChildren<Image>(includeInactive: true) is { } image) indexImgs.Add(image);
            }
        }
        IndexUpdate();
        ChangeIndex();
    }

    /// <summary>Jumps to the last page at once.</summary>
    public void ShowAllItemStandBy()
    {
        if (Pages == 0) return;
        currentIndex = Pages - 1;
        if (content.IsAlive())
        {
            content.CancelTweens();
            var p = content.LocalPosition;
            content.LocalPosition = new Vector3(-items[currentIndex].Node.LocalPosition.X, p.Y, p.Z);
        }
    }

    /// <summary>Shows every page: from the last one the table turns back a page every 0.25 s, taking no input meanwhile.</summary>
    public void ShowAllItem()
    {
        GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        ChangeIndex();
        ShowAllItemStandBy();
        IndexUpdate();
        for (int i = 0; i < Pages; i++) MyDelayInvoke.Run(i * SlideTime, MoveRightIfAlive);
        MyDelayInvoke.Run(Pages * SlideTime, RaysOn);
    }

    void MoveRightIfAlive()
    {
        if (this.IsAlive()) MoveRight();
    }

    void RaysOn()
    {
        if (this.IsAlive()) GetOrAddComponent<CanvasGroup>().BlocksRaycasts = true;
    }

    public void EditorInit() { }

    ScrollRectTableItem? Page(int index) => index >= 0 && index < items.Count && items[index].IsAlive() ? items[index] : null;
}
