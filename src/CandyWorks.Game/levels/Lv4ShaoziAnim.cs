using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The stirring spoon: while it is held and moving, every frame it has moved 0.1 world units or more (on x or y)
/// fills the shared slider by the frame's time; past a third and two thirds the pot's contents change their
/// look, and when the slider is full the pot shows its last look, the slider and the spoon go, and the level
/// goes on 2 s later. Holding the spoon still counts nothing; letting go keeps the progress.
/// </summary>
public sealed class Lv4ShaoziAnim : Component
{
    public const float MoveStep = 0.1f;
    public const float StirSeconds = 2f;

    /// <summary>Not raised by the spoon; there for the scene.</summary>
    public readonly GameEvent finEvent = new();
    public bool isDrag;
    public bool isComplete;
    public bool tu0;
    public bool tu1;
    /// <summary>Not used.</summary>
    public bool tu2;
    public bool tu3;
    /// <summary>The stir hint shown while the spoon is held.</summary>
    public Node? jiaobantishi;
    /// <summary>The stirring effect.</summary>
    public Node? jiaobanEffect;
    /// <summary>The progress slider (the level's shared one).</summary>
    public Slider? slider;
    /// <summary>Where the spoon was at the last counted frame.</summary>
    public Vector3 lastPos;
    public Node? image0;
    public Node? image1;
    public Node? image2;
    public Node? image3;

    DragItem? spoon;
    readonly Action pickedUp;
    readonly Action released;

    public Lv4ShaoziAnim()
    {
        pickedUp = PickedUp;
        released = Released;
    }

    protected override void OnStart()
    {
        spoon = GetComponent<DragItem>();
        if (spoon is null) return;
        spoon.ChildActionStartEvent.AddListener(pickedUp);
        spoon.ChildActionStopEvent.AddListener(released);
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
        Tishi.Play(Node);
        LevelSteps.SetActive(jiaobanEffect, false);
    }

    protected override void OnUpdate()
    {
        if (!isDrag || isComplete || !slider.IsAlive()) return;
        var pos = Node.Position;
        if (MathF.Abs(pos.X - lastPos.X) < MoveStep && MathF.Abs(pos.Y - lastPos.Y) < MoveStep) return;

        // One stirring sound at a time: restarting it every counted frame would only ever play its first instant.
        if (!Runtime.Sounds.IsPlaying("搅拌")) MyPlaySound.Play("搅拌");
        LevelSteps.SetActive(jiaobanEffect, true);
        lastPos = pos;
        slider.Value += GameTime.Delta;

        float max = slider.MaxValue;
        if (slider.Value > max * 0.33f && !tu0)
        {
            tu0 = true;
            LevelSteps.Hide(image0);
            LevelSteps.Show(image1);
        }
        if (slider.Value > max * 0.66f && !tu1)
        {
            tu1 = true;
            LevelSteps.Hide(image1);
            LevelSteps.Show(image2);
        }
        if (slider.Value == max && !tu3) Complete();
    }

    void Complete()
    {
        LevelSteps.SetActive(jiaobanEffect, false);
        tu3 = true;
        LevelSteps.SetActive(jiaobantishi, false);
        LevelSteps.Hide(image2);
        LevelSteps.Show(image3);
        isComplete = true;
        Remove();
        LevelSteps.Hide(slider!.Node);
        LevelSteps.Hide(Node);
        LevelSteps.After(0.5f, () =>
        {
            LevelSteps.Success();
            LevelSteps.After(1.5f, () => Lv4GameManager.Instance?.ShaoziJiaobanEnd());
        });
    }

    /// <summary>Resets and shows the slider (maximum 2), hints the spoon and arms it.</summary>
    public void AnimPlay()
    {
        if (slider.IsAlive())
        {
            slider.Value = 0f;
            slider.MaxValue = StirSeconds;
            LevelSteps.Show(slider.Node);
        }
        Tishi.Play(Node);
        LevelSteps.Arm(Node);
    }

    /// <summary>Stops listening to the spoon's pick-up and release.</summary>
    public void Remove()
    {
        spoon ??= GetComponent<DragItem>();
        if (spoon is null) return;
        spoon.ChildActionStartEvent.ClearRuntimeListeners();
        spoon.ChildActionStopEvent.ClearRuntimeListeners();
    }
}
