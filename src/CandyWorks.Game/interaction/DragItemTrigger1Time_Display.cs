using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A drop that swaps the tool for a new object: the tool slides onto <see cref="triggerPos"/> and fades, the drop
/// is reported, the tool is destroyed (or sent home and finished), <see cref="goNew"/> appears, and
/// <see cref="finEvent"/> comes 1 s later. <see cref="guide"/> shows only while the tool is held.
/// </summary>
public sealed class DragItemTrigger1Time_Display : Component
{
    public bool IsDestoryWhenFinish = true;
    public MyMessage actionMsg = new();
    public readonly GameEvent triggerEvent = new();
    public float fadeTime;
    public Node? goNew;
    public string soundName = "";
    public Node? triggerPos;
    public Node? guide;
    public readonly GameEvent finEvent = new();

    bool dropping;
    DragItem? Tool => GetComponent<DragItem>();

    protected override void OnStart()
    {
        if (goNew.IsAlive()) goNew.SetActive(false);
        if (!guide.IsAlive()) return;
        guide.SetActive(false);
        var tool = Tool;
        if (tool is null) return;
        tool.ChildActionStartEvent.AddListener(ShowGuide);
        tool.ChildActionStopEvent.AddListener(HideGuide);
    }

    void ShowGuide()
    {
        if (guide.IsAlive()) guide.SetActive(true);
    }

    void HideGuide()
    {
        if (guide.IsAlive()) guide.SetActive(false);
    }

    /// <summary>Shows the tool (when it has a display) and arms it 0.8 s later, else arms it at once.</summary>
    public void Play() => CountedDrop.ShowAndArm(this, Tool);

    /// <summary>The new object and the target become this object; the tool's detector aims at it.</summary>
    public void ChangeTarget(Node target)
    {
        goNew = target;
        triggerPos = target;
        Tool?.ChangeTarget(target);
    }

    public void Action()
    {
        var tool = Tool;
        if (dropping || tool is null || !triggerPos.IsAlive()) return;
        dropping = true;
        tool.MoveTo(triggerPos, 0.25f, alignCheckPoint: true);
        MyDelayInvoke.Run(0.25f, () =>
        {
            MyUGUI.Fade(Node, 0f, fadeTime);
            if (soundName.Length > 0) MyPlaySound.Play(soundName);
            MyDelayInvoke.Run(fadeTime, () => Report(tool));
        });
    }

    void Report(DragItem tool)
    {
        dropping = false;
        actionMsg.SendMessage();
        triggerEvent.Invoke();
        if (IsDestoryWhenFinish) Node.Destroy();
        else if (tool.IsAlive())
        {
            tool.BackHomeSetting(0f);
            tool.PlayNext();
            MyUGUI.Fade(Node, 1f, fadeTime);
        }
        if (goNew.IsAlive())
        {
            goNew.SetActive(true);
            goNew.GetComponent<ViewItemDisplay>()?.Show();
        }
        // The finish comes even when the tool is gone, so it must not hang on the tool's object.
        MyDelayInvoke.Run(1f, Finish);
    }

    public void Finish() => finEvent.Invoke();
}
