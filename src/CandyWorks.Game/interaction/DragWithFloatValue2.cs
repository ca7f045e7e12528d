using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A played progress value: <see cref="Play"/> shows the step and starts the step chain on <see cref="UI"/>; each
/// unit of work adds 0.1, fading <see cref="displayItems"/> in and <see cref="hideItems"/> out with it; at 1 the
/// step hides, the bar fills and hides, the small success plays and the chain advances twice.
/// </summary>
public sealed class DragWithFloatValue2 : Component
{
    public Node? UI;
    public Node? DragItem;
    public Node? targetPos;
    public Node[] displayItems = [];
    public Node[] hideItems = [];
    public float durationTime = 3f;
    /// <summary>A hint shown while the tool is dragged.</summary>
    public ViewItemDisplay? guideView;
    /// <summary>A hint shown while the step plays.</summary>
    public Node? guideUI;
    public bool hideWhenFinish = true;
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();
    public float finMsgDelayTime;
    public readonly FloatEvent valueChangeEvent = new();
    public Node? triggerActivation;
    public bool isPlaying;
    public float floatValue;

    readonly Action showGuideView;
    readonly Action hideGuideView;

    public DragWithFloatValue2()
    {
        showGuideView = ShowGuideView;
        hideGuideView = HideGuideView;
    }

    protected override void OnStart()
    {
        floatValue = 0f;
        // The hint shown while the tool is dragged follows the tool's pointer-following step.
        if (DragItem.IsAlive() && DragItem.GetComponentInChildren<FollowMouse>() is { } follow)
        {
            follow.dragStartEvent.AddListener(showGuideView);
            follow.dragEndEvent.AddListener(hideGuideView);
        }
        if (guideUI.IsAlive()) guideUI.SetActive(false);
    }

    void ShowGuideView()
    {
        if (guideView.IsAlive() && !guideView.isShowing) guideView.Show(true);
    }

    void HideGuideView()
    {
        if (guideView.IsAlive() && guideView.isShowing) guideView.Hide(true);
    }

    public void Play()
    {
        isPlaying = true;
        var display = GetComponent<ViewItemDisplay>();
        if (display is not null)
        {
            display.Show(true);
            MyDelayInvoke.Run(0.8f, () => ProgressDrop.StartChain(UI));
        }
        else ProgressDrop.StartChain(UI);
        if (guideUI.IsAlive()) guideUI.SetActive(true);
    }

    /// <summary>One unit of work; units after the value is full change nothing, so the chain is advanced only once.</summary>
    public void FloatValueAdd()
    {
        if (floatValue >= 1f) return;
        floatValue = ProgressDrop.AddUnit(floatValue, valueChangeEvent);
        foreach (var item in displayItems) MyUGUI.Fade(item, floatValue, 0.1f);
        foreach (var item in hideItems) MyUGUI.Fade(item, 1f - floatValue, 0.1f);
        if (floatValue < 1f) return;
        foreach (var item in displayItems)
            if (item.IsAlive()) item.SetActive(true);
        foreach (var item in hideItems)
            if (item.IsAlive()) item.SetActive(false);
        Finish();
    }

    public void Finish()
    {
        if (hideWhenFinish) GetComponent<ViewItemDisplay>()?.Hide(true);
        isPlaying = false;
        guideView?.Hide(true);
        if (guideUI.IsAlive()) guideUI.SetActive(false);
        var bar = ProgressBar.Instance;
        bar?.UpdateValue(1f, 0.2f);
        if (bar is not null) MyDelayInvoke.Run(0.2f, () => { if (bar.IsAlive()) bar.Hide(false); });
        ProgressDrop.FinishTimeline(targetPos.IsAlive() ? targetPos : triggerActivation, UI, finMsgDelayTime, () =>
        {
            finMsg.SendMessage();
            finEvent.Invoke();
        });
    }
}
