using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Stirring against the level's shared slider, on the stirring tool beside its <see cref="DragItem"/>: while the
/// tool is held, every frame in which it has moved at least 0.1 (x or y) since the last counted frame adds that
/// frame's game time to the slider; the pot's pictures change at fixed fractions of the maximum; at the maximum
/// the tool and slider hide, success plays and <see cref="finEvent"/> follows 1.5 s later. Letting go keeps the
/// value, and the hint hand points at the tool until it is picked up again.
/// </summary>
public abstract class SliderStirAnim : Component
{
    /// <summary>World units the tool must travel (in x or y) for a frame to count.</summary>
    public const float MoveStep = 0.1f;
    public const float DefaultMax = 2f;
    public const float FinishDelay = 1.5f;
    public const string StirSound = "搅拌";

    /// <summary>Raised once, when the stir is done.</summary>
    public readonly GameEvent finEvent = new();
    /// <summary>The tool is held.</summary>
    public bool isDrag;
    /// <summary>The stir is done; nothing more is counted.</summary>
    public bool isComplete;
    public bool tu0;
    public bool tu1;
    public bool tu2;
    /// <summary>The stirring hint shown while the tool is held.</summary>
    public Node? jiaobantishi;
    /// <summary>The stirring effect, on while the tool moves.</summary>
    public Node? jiaobanEffect;
    /// <summary>The level's shared slider (its object carries a display).</summary>
    public Slider? slider;
    /// <summary>The tool's world position at the last counted frame.</summary>
    public Vector3 lastPos;

    readonly Action pickedUp;
    readonly Action released;
    readonly Action hintAtRest;
    DragItem? tool;

    protected SliderStirAnim()
    {
        pickedUp = PickedUp;
        released = Released;
        hintAtRest = HintAtRest;
    }

    /// <summary>Seconds from the end of the stir to the success.</summary>
    protected virtual float SuccessDelay => 0.5f;

    /// <summary>Seconds from the release to the hint at the tool (it is flying home meanwhile).</summary>
    protected virtual float ReleaseHintDelay => tool?.backHomeTime ?? 0f;

    /// <summary>Seconds from the success to the finish.</summary>
    protected virtual float FinishSeconds => FinishDelay;

    /// <summary>Whether the released tool may be hinted once it rests.</summary>
    protected virtual bool MayHint(DragItem tool) => true;
    /// <summary>The sound of the tool at work, one at a time.</summary>
    protected virtual string Sound => StirSound;

    /// <summary>The flag that guards the end.</summary>
    protected abstract ref bool EndFlag { get; }

    /// <summary>The stage pictures for the slider's value, in order; each stage once.</summary>
    protected abstract void ApplyStages(float value, float max);

    /// <summary>The pot's pictures when the stir is done.</summary>
    protected abstract void EndPictures();

    protected override void OnStart()
    {
        tool = GetComponent<DragItem>();
        if (tool is null)
        {
            Log.Warning($"{Node.Path}: a stir without a DragItem");
            return;
        }
        tool.ChildActionStartEvent.AddListener(pickedUp);
        tool.ChildActionStopEvent.AddListener(released);
    }

    /// <summary>For scene events: the slider from 0 to a maximum of 2, shown; the hint at the tool, armed.</summary>
    public void AnimPlay()
    {
        if (slider.IsAlive())
        {
            slider.Value = 0f;
            slider.MaxValue = DefaultMax;
            slider.GetComponent<ViewItemDisplay>()?.Show(true);
        }
        Tishi.Play(Node);
        (tool ?? GetComponent<DragItem>())?.Play();
    }

    /// <summary>Removes every listener the game added to the tool's pick-up and release events (its drop detector's too).</summary>
    public void Remove()
    {
        var item = tool ?? GetComponent<DragItem>();
        if (item is null) return;
        item.ChildActionStartEvent.ClearRuntimeListeners();
        item.ChildActionStopEvent.ClearRuntimeListeners();
    }

    void PickedUp()
    {
        Tishi.Stop();
        isDrag = true;
        LevelSteps.SetActive(jiaobantishi, true);
    }

    void Released()
    {
        isDrag = false;
        LevelSteps.SetActive(jiaobantishi, false);
        // The hand points at the tool where it rests: it is still flying home at the release.
        LevelSteps.After(ReleaseHintDelay, hintAtRest);
        LevelSteps.SetActive(jiaobanEffect, false);
    }

    void HintAtRest()
    {
        if (!isDrag && !isComplete && this.IsAlive() && (tool is null || MayHint(tool))) Tishi.Play(Node);
    }

    protected override void OnUpdate()
    {
        if (!isDrag || isComplete || !slider.IsAlive()) return;
        var here = Node.Position;
        if (MathF.Abs(here.X - lastPos.X) < MoveStep && MathF.Abs(here.Y - lastPos.Y) < MoveStep) return;
        // One stirring sound at a time: restarting it on every counted frame would only ever play its first instant.
        if (!Runtime.Sounds.IsPlaying(Sound)) MyPlaySound.Play(Sound);
        LevelSteps.SetActive(jiaobanEffect, true);
        lastPos = here;
        slider.Value += GameTime.Delta;
        float value = slider.Value, max = slider.MaxValue;
        ApplyStages(value, max);
        if (value == max && !EndFlag) End();
    }

    void End()
    {
        LevelSteps.SetActive(jiaobanEffect, false);
        EndFlag = true;
        LevelSteps.SetActive(jiaobantishi, false);
        EndPictures();
        isComplete = true;
        Remove();
        slider?.GetComponent<ViewItemDisplay>()?.Hide(true);
        Completed();
    }

    /// <summary>What follows the end of the stir: the tool hides, success plays and the finish follows.</summary>
    protected virtual void Completed()
    {
        LevelSteps.Hide(Node);
        if (SuccessDelay > 0f) LevelSteps.After(SuccessDelay, Succeed);
        else Succeed();
    }

    void Succeed()
    {
        LevelSteps.Success();
        LevelSteps.After(FinishSeconds, Finished);
    }

    /// <summary>What the end of the stir hands on to: its finish event, unless the step calls its manager.</summary>
    protected virtual void Finished() => finEvent.Invoke();

    /// <summary>Hides one picture and shows the next.</summary>
    protected static void Swap(Node? from, Node? to)
    {
        LevelSteps.Hide(from);
        LevelSteps.Show(to);
    }
}
