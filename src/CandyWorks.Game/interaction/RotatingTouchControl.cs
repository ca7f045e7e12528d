using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Rub, scrub or crank: while the pointer is over the control, a move counts at most every 0.1 s; each counted
/// move clicks, turns <see cref="rotateItem"/> and adds 0.1 / <see cref="durationTime"/> to the completion shown
/// on the shared progress bar. At 1 the finish is raised once and the control fades away.
/// </summary>
public sealed class RotatingTouchControl : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float CheckInterval = 0.1f;

    public readonly FloatEvent ValueChangeEvent = new();
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();
    public float durationTime = 1f;
    public float completion;
    public bool isFinish;
    public bool startCheck;
    public float lastCheckTime;
    public Vector3 lastTouchPos;
    /// <summary>Scene data only.</summary>
    public Node? rotateImg;
    public ParticleEmitter? particle;
    public Node? rotateItem;
    public float ItemRotateAngle = -10f;
    public bool ShowProgressBar = true;

    protected override void OnStart() => isFinish = false;

    public void OnPointerEnter(PointerEventData data)
    {
        Log.Info("RotatingTouchControl enter");
        startCheck = true;
    }

    public void OnPointerExit(PointerEventData data)
    {
        Log.Info("RotatingTouchControl exit");
        startCheck = false;
    }

    public void Play()
    {
        lastTouchPos = PrimaryPointer.Position(Runtime.Input);
        lastCheckTime = GameTime.Now;
        MyUGUI.FadeWithRay(Node, 1f, 0.5f);
    }

    protected override void OnUpdate()
    {
        if (!startCheck) return;
        float now = GameTime.Now;
        if (!(now > lastCheckTime + CheckInterval)) return;
        var mouse = PrimaryPointer.Position(Runtime.Input);
        if (Vector3.Distance(mouse, lastTouchPos) <= 0.01f) return;
        RotateOneTime();
        lastTouchPos = mouse;
        lastCheckTime = now;
    }

    public void RotateOneTime()
    {
        var bar = ProgressBar.Instance;
        if (ShowProgressBar && completion <= 0f) bar?.ShowWithZero();
        PlayParticle(particle);
        MyPlaySound.Play("咔", 0f);
        TurnItem(rotateItem, ItemRotateAngle);
        completion += 0.1f / durationTime;
        ValueChangeEvent.Invoke(completion);
        bar?.UpdateValue(completion, 0.2f);
        if (completion < 1f || isFinish) return;
        if (bar is not null) MyDelayInvoke.Run(0.5f, () => { if (bar.IsAlive()) bar.Hide(false); });
        isFinish = true;
        finMsg.SendMessage();
        finEvent.Invoke();
        MyUGUI.FadeWithRay(Node, 0f, 0.5f);
    }

    /// <summary>Fades the control away; raises nothing.</summary>
    public void Finish() => MyUGUI.FadeWithRay(Node, 0f, 0.5f);

    internal static void PlayParticle(ParticleEmitter? particle)
    {
        if (!particle.IsAlive()) return;
        particle.Node.SetActive(true);
        particle.Play();
    }

    /// <summary>Turns the item on from where it is now, dropping the turn still running.</summary>
    internal static void TurnItem(Node? item, float degrees)
    {
        if (!item.IsAlive()) return;
        item.CancelTweens();
        item.TurnWorldTo(item.EulerAngles + new Vector3(0f, 0f, degrees), 0.2f);
    }
}
