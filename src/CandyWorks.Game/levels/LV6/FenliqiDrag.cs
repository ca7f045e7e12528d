using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The egg separator shaken from side to side over the bowl: while it is held, every frame in which it has moved
/// 0.1 or more in x since the last counted frame adds that frame's time to the shared slider; the yolk in it
/// shrinks and the white in the bowl grows with the value. At the slider's maximum the separator goes with a
/// small success and the level goes on 1 s later.
/// </summary>
public sealed class FenliqiDrag : Component
{
    public const float MoveStep = 0.1f;
    public const float EndDelay = 1f;
    public const string Sound = "分离鸡蛋";

    /// <summary>The separator's own tool.</summary>
    public DragItem? dragItem;
    public bool isDrag;
    public bool complete;
    /// <summary>The separator's world position at the last counted frame.</summary>
    public Vector3 lastPos;
    /// <summary>The shake-me hint shown while the separator is held.</summary>
    public Node? tishishou;
    /// <summary>The yolk in the separator, shrinking.</summary>
    public Node? danhuang;
    /// <summary>The white below, growing.</summary>
    public Node? danhuangye;
    /// <summary>The dripping.</summary>
    public Node? danyeEffect;

    readonly Action pickedUp;
    readonly Action released;
    readonly Action hintAtRest;

    public FenliqiDrag()
    {
        pickedUp = PickedUp;
        released = Released;
        hintAtRest = HintAtRest;
    }

    protected override void OnCreate() => dragItem = GetComponent<DragItem>();

    protected override void OnStart()
    {
        dragItem ??= GetComponent<DragItem>();
        if (dragItem is null) return;
        dragItem.ChildActionStartEvent.AddListener(pickedUp);
        dragItem.ChildActionStopEvent.AddListener(released);
    }

    void PickedUp()
    {
        isDrag = true;
        // Travel counts from where it is picked up, not from where a last shake ended.
        lastPos = Node.Position;
        LevelSteps.SetActive(tishishou, true);
        Tishi.Stop();
    }

    void Released()
    {
        isDrag = false;
        LevelSteps.SetActive(tishishou, false);
        LevelSteps.SetActive(danyeEffect, false);
        // The hand points at the separator where it comes to rest: it is flying home at the release.
        LevelSteps.After(dragItem?.backHomeTime ?? 0f, hintAtRest);
    }

    void HintAtRest()
    {
        if (!isDrag && !complete && this.IsAlive()) Tishi.Play(Node);
    }

    protected override void OnUpdate()
    {
        if (!isDrag || complete) return;
        var here = Node.Position;
        if (MathF.Abs(here.X - lastPos.X) < MoveStep) return;
        LevelSteps.SetActive(danyeEffect, true);
        // One shaking sound at a time: restarting it on every counted frame would only ever play its first instant.
        if (!Runtime.Sounds.IsPlaying(Sound)) MyPlaySound.Play(Sound);
        lastPos = here;
        var slider = SliderControl.Instance.slider;
        if (!slider.IsAlive()) return;
        slider.Value += GameTime.Delta;
        float value = slider.Value;
        if (danhuangye.IsAlive()) danhuangye.LocalScale = new Vector3(value * 0.5f);
        if (danhuang.IsAlive()) danhuang.LocalScale = new Vector3(1f - value * 0.5f);
        if (value == slider.MaxValue) Complete();
    }

    void Complete()
    {
        LevelSteps.SetActive(danyeEffect, false);
        complete = true;
        Tishi.Stop();
        LevelSteps.SetActive(tishishou, false);
        if (dragItem is not null)
        {
            dragItem.ChildActionStartEvent.ClearRuntimeListeners();
            dragItem.ChildActionStopEvent.ClearRuntimeListeners();
            dragItem.isActive = false;
        }
        LevelSteps.Hide(Node);
        LevelSteps.SmallSuccess(Node);
        LevelSteps.After(EndDelay, () => Lv6GameManager.Instance?.FenliqiEnd());
    }
}
