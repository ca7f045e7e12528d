/*
 * OnStart wires the arrows and the scrollbar; Play resets the flags, runs the list from bottom to
 * top and subscribes to the target's changes and the finish button's press. The first change
 * reveals that button, and its press sends the message, raises the event and hides the list. An
 * arrow only records a glide through Glide, and OnUpdate then moves the bar frame by frame.
 * ChangeTriggerGameObject rewrites the target held by the click messages and the copy templates.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One option list of a decoration screen: arrow buttons glide the list to its ends and hide at them, a finish
/// button shows after the first change of the decorated target and ends the step once, and
/// <see cref="ChangeTriggerGameObject"/> aims every option of the list at another target.
/// Sits on a scroll list with a <see cref="ScrollViewWithDragCreateBtn"/> and a <see cref="SampleScrollView2"/>.
/// </summary>
public sealed class ScrollViewWithDressUpBtn : Component
{
    public const float GlideTime = 0.5f;
    public const float JumpTime = 0.1f;

    public Node? triggerGameObject;
    /// <summary>Scene data only.</summary>
    public bool isHorizontal;
    public Node? finishBtn;
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();
    /// <summary>Scene data only.</summary>
    public bool scrollShowAllItem = true;
    /// <summary>Scene data only.</summary>
    public DIYParticle? dIYParticlePrefab;
    public Button? leftBtn;
    public Button? rightBtn;
    public bool isUseScrollRect = true;
    public bool isPlaying;
    public bool viewIsHide;
    public bool finishBtnShow;
    public float startTime;
    public bool isToRight;
    public float Down2TopDuration = GlideTime;
    public float startValue;

    /// <summary>
    /// Kept in fields so that Play hands RemoveListener the same delegates it adds, and playing
    /// again does not subscribe twice.
    /// </summary>
    readonly Action targetChanged, finishClicked, toLeft, toRight;
    readonly Action<float> valueChanged;
    bool gliding;

    public ScrollViewWithDressUpBtn()
    {
        targetChanged = TargetChangeDisplay;
        finishClicked = finishBtnClick;
        toLeft = ToLeft;
        toRight = ToRight;
        valueChanged = ScrollbarValueChange;
    }

    ScrollRect? Scroll => GetComponent<ScrollRect>();

    // Read once: a press on an option switches the list's other axis off until the release.
    bool? scrollsAcross;

    /// <summary>The horizontal scrollbar of a list that scrolls across, else the vertical one.</summary>
    public Scrollbar? Bar
    {
        get
        {
            // Without a scroll rect the axis stays undecided, so a later read can still settle it.
            if (Scroll is not { } s) return null;
            scrollsAcross ??= s.Horizontal;
            return scrollsAcross.Value ? s.HorizontalScrollbar : s.VerticalScrollbar;
        }
    }

    protected override void OnStart()
    {
        if (leftBtn.IsAlive() && rightBtn.IsAlive())
        {
            Bar?.OnValueChanged.AddListener(valueChanged);
            leftBtn.OnClick.AddListener(toLeft);
            rightBtn.OnClick.AddListener(toRight);
        }
        finishBtn?.GetComponent<ViewItemDisplay>()?.HideImmediately();
    }

    public void Play()
    {
        isPlaying = viewIsHide = finishBtnShow = false;
        GetComponent<ViewItemDisplay>()?.Show();
        var list = GetComponent<SampleScrollView2>();
        if (list is not null)
        {
            list.ToBottom();
            MyDelayInvoke.Run(0.8f, list.ToTop);
        }
        if (!finishBtn.IsAlive()) return;
        var changes = triggerGameObject?.GetComponent<ChangeDisplayManager>();
        if (changes is not null)
        {
            changes.changeDisplayEvent.RemoveListener(targetChanged);
            changes.changeDisplayEvent.AddListener(targetChanged);
        }
        var press = finishBtn.GetOrAddComponent<PointerDown>();
        press.trigger.RemoveListener(finishClicked);
        press.trigger.AddListener(finishClicked);
    }

    public void Hide() => GetComponent<ViewItemDisplay>()?.Hide();

    /// <summary>The target changed: the finish button shows, the first time only.</summary>
    public void TargetChangeDisplay()
    {
        // The flag is cleared by Play and by ChangeTriggerGameObject, so each of them allows one
        // more reveal.
        if (finishBtnShow || !finishBtn.IsAlive()) return;
        finishBtnShow = true;
        finishBtn.GetOrAddComponent<ViewItemDisplay>().Show();
    }

    public void finishBtnClick()
    {
        if (viewIsHide) return;
        // Set before the message and the event go out, so a press raised by their receivers
        // returns at once; Play clears it.
        viewIsHide = true;
        finMsg.SendMessage();
        finEvent.Invoke();
        GetComponent<ViewItemDisplay>()?.Hide();
        var button = finishBtn?.GetComponent<ViewItemDisplay>();
        if (button is not null && button.isShowing) button.Hide();
    }

    public void ChangeTriggerGameObject(Node triggerNew)
    {
        triggerGameObject = triggerNew;
        var source = GetComponent<ScrollViewWithDragCreateBtn>();
        if (source is not null) source.triggerGameObject = triggerNew;
        foreach (var button in Node.GetComponentsInChildren<ButtonWithEvent>(true))
            button.clickMsg.TargetGO = triggerNew;
        foreach (var creater in Node.GetComponentsInChildren<DragBtnCreater>(true))
        {
            // The drop target is changed on the template, from which the drag copies are made, and
            // only the target list of its check is replaced.
            var copy = creater.prafeb.IsAlive() ? creater.prafeb.GetComponent<DragBtn>() : null;
            if (copy is not null) copy.myTriggerCheck.targetTriggers = [triggerNew];
        }
        if (finishBtn.IsAlive()) finishBtn.GetOrAddComponent<ViewItemDisplay>().HideImmediately();
        finishBtnShow = false;
    }

    public void ScrollbarValueChange(float value)
    {
        // The margins hide an arrow slightly before the exact end: 0.03 hides the left one, 0.97
        // the right one, and 0.5 shows both.
        if (leftBtn.IsAlive()) leftBtn.Node.SetActive(value >= 0.05f);
        if (rightBtn.IsAlive()) rightBtn.Node.SetActive(value <= 0.95f);
    }

    public void ToLeft() => Glide(false, GlideTime);

    public void ToRight() => Glide(true, GlideTime);

    public void ToLeftImmediate() => Glide(false, JumpTime);

    public void ToRightImmediate() => Glide(true, JumpTime);

    void Glide(bool right, float duration)
    {
        // The glide starts from the bar's present value, so an arrow pressed in mid-glide turns
        // the list from where it stands; without a bar it starts from 0.
        startValue = Bar?.Value ?? 0f;
        Log.Info("startValue:" + startValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Down2TopDuration = duration;
        startTime = GameTime.Now;
        isToRight = right;
        gliding = true;
    }

    protected override void OnUpdate()
    {
        float now = GameTime.Now;
        if (gliding)
        {
            // A zero or negative duration counts as complete, which avoids the division. Starting
            // at 0.2 towards the right, 0.25 into a 0.5 glide gives t = 0.5 and a bar value of 0.2
            // + 0.8 * 0.5 = 0.6.
            float t = Down2TopDuration <= 0f ? 1f : Math.Min(1f, (now - startTime) / Down2TopDuration);
            var bar = Bar;
            if (bar is not null) bar.Value = startValue + ((isToRight ? 1f : 0f) - startValue) * t;
            // Tested after the write: t is capped at 1 by then, so the last value written is the
            // end itself, 0 or 1.
            if (now > startTime + Down2TopDuration) gliding = false;
        }
        if (!isPlaying) return;
        var scroll = Scroll;
        if (scroll is null) return;
        // While isPlaying is set, a list with isUseScrollRect off is disabled every frame;
        // otherwise the release frame switches it on again.
        if (!isUseScrollRect) scroll.Enabled = false;
        else if (Runtime.Input.PointerReleasedThisFrame) scroll.Enabled = true;
    }
}
