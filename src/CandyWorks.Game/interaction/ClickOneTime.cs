using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A step that waits for a press (<see cref="IsPointerDown"/>) or a button click on its object and, with
/// <see cref="oneTimeFinish"/>, passes on; it sends <see cref="clickEvent"/> on every counted click and plays its
/// hint 5 s after the step starts or after the last click, a held pointer postponing it.
/// </summary>
public sealed class ClickOneTime : UIInteractiveItem
{
    public const float HintWait = 5f;

    public bool IsPointerDown;
    public bool isClicked;
    public bool oneTimeFinish = true;
    public MyMessage clickEvent = new();
    public bool isActivationManager;
    public UIInteractiveManager? manager;
    public float lastClickTime = 1f;
    public GuideInfo guideInfo = new();

    readonly Action pressed;

    public ClickOneTime() => pressed = PointerDownEvent;

    public override void Init()
    {
        var target = This;
        if (target.GetComponent<Image>() is null) target.AddComponent<Image>().Color = Color.Clear;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        var target = This;
        var group = target.GetComponent<CanvasGroup>();
        if (value)
        {
            if (group is not null) group.BlocksRaycasts = true;
            lastClickTime = GameTime.Now;
            // Switched on again while on, the step still listens once.
            if (IsPointerDown)
            {
                var press = target.GetOrAddComponent<PointerDown>();
                press.trigger.RemoveListener(pressed);
                press.trigger.AddListener(pressed);
            }
            else
            {
                var button = target.GetOrAddComponent<Button>();
                button.OnClick.RemoveListener(pressed);
                button.OnClick.AddListener(pressed);
            }
            return;
        }
        if (group is not null) group.BlocksRaycasts = false;
        target.GetComponent<PointerDown>()?.trigger.RemoveListener(pressed);
        target.GetComponent<Button>()?.OnClick.RemoveListener(pressed);
        isClicked = false;
        if (isActivationManager)
        {
            target.FinishTweens();
            MyUGUI.Fade(target, 1f, 0.2f);
        }
    }

    protected override void OnUpdate()
    {
        float now = GameTime.Now;
        if (isActivationManager && manager.IsAlive())
        {
            // The chain's other work hides this button while it plays.
            float want = manager.isPlaying ? 0f : 1f;
            if (OwnAlpha(This) != want)
            {
                This.FinishTweens();
                MyUGUI.Fade(This, want, 0.2f);
            }
        }
        if (!guideInfo.isNull && now >= lastClickTime + HintWait)
        {
            lastClickTime = now;
            guideInfo.Play();
        }
        if (isClicked)
        {
            lastClickTime = now;
            if (!Runtime.Input.PointerHeld) isClicked = false;
        }
    }

    /// <summary>A counted press or click.</summary>
    public void PointerDownEvent()
    {
        if (IsPointerDown) isClicked = true;
        // The hand pointed at this control; once it is used the hand has nothing left to show.
        if (!guideInfo.isNull) Guide.Instance?.End();
        if (oneTimeFinish) NextStep();
        clickEvent.SendMessage();
        lastClickTime = GameTime.Now;
    }

    /// <summary>Does nothing.</summary>
    public void Fun() { }
}
