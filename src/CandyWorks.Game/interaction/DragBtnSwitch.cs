using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A step that is a switch: a press on its object (or, inside a scroll list, a drag across the list's
/// direction) starts another chain, <see cref="manager"/>, as often as it is used; the button is invisible while
/// that chain plays. It never passes its own chain on.
/// </summary>
public sealed class DragBtnSwitch : UIInteractiveItem
{
    public bool isClicked;
    public UIInteractiveManager? manager;
    public float lastClickTime = 1f;
    public GuideInfo guideInfo = new();
    public bool HideUIWhenDrag;
    public bool firstHorizontal = true;
    public MyMessage ClickMsg = new();
    public bool isPointCheck;
    public bool isVerticalCheck;
    public bool isHorizontalCheck;

    readonly Action used;

    public DragBtnSwitch() => used = ClickSelf;

    public override void Init()
    {
        var target = This;
        if (target.GetComponent<Image>() is null) target.AddComponent<Image>().Color = Color.Clear;
        var list = target.GetComponentInParent<ScrollRect>();
        if (list is null) isPointCheck = true;
        else if (list.Vertical) isHorizontalCheck = true;
        else isVerticalCheck = true;
    }

    public void AddListener()
    {
        var target = This;
        if (isHorizontalCheck || isVerticalCheck)
        {
            var check = target.GetOrAddComponent<DragDirectionCheckBtn>();
            check.firstHorizontal = firstHorizontal;
            if (isHorizontalCheck) check.AddHorizontalListener(used);
            else check.AddVerticalListener(used);
        }
        else if (isPointCheck) target.GetOrAddComponent<PointerDown>().trigger.AddListener(used);
    }

    public void RemoveListener()
    {
        var target = This;
        var check = target.GetComponent<DragDirectionCheckBtn>();
        if (isHorizontalCheck) check?.RemoveHorizontalListener(used);
        else if (isVerticalCheck) check?.RemoveVerticalListener(used);
        else if (isPointCheck) target.GetComponent<PointerDown>()?.trigger.RemoveListener(used);
    }

    public override void SetEnable(bool value)
    {
        bool was = Enabled;
        base.SetEnable(value);
        var group = This.GetComponent<CanvasGroup>();
        if (value)
        {
            if (group is not null) group.BlocksRaycasts = true;
            lastClickTime = GameTime.Now;
            // Switched on twice, it listens once.
            if (was) RemoveListener();
            AddListener();
            return;
        }
        if (group is not null) group.BlocksRaycasts = false;
        RemoveListener();
        This.FinishTweens();
        MyUGUI.Fade(This, 1f, 0.2f);
    }

    protected override void OnUpdate()
    {
        float now = GameTime.Now;
        if (manager.IsAlive())
        {
            float want = manager.isPlaying ? 0f : 1f;
            if (OwnAlpha(This) != want)
            {
                This.FinishTweens();
                MyUGUI.FadeImmediate(This, want);
            }
            if (!guideInfo.isNull && now >= lastClickTime + ClickOneTime.HintWait)
            {
                lastClickTime = now;
                guideInfo.Play();
            }
        }
        if (isClicked)
        {
            lastClickTime = now;
            if (!Runtime.Input.PointerHeld) Released();
        }
    }

    /// <summary>The end of a press, at once.</summary>
    public void ClickEnd() => Released();

    void Released()
    {
        isClicked = false;
        if (HideUIWhenDrag) UIView.Show();
    }

    /// <summary>A press or directed drag: the other chain starts.</summary>
    public void ClickSelf()
    {
        isClicked = true;
        manager?.Play();
        lastClickTime = GameTime.Now;
        ClickMsg.SendMessage();
        if (HideUIWhenDrag) UIView.Hide();
    }
}
