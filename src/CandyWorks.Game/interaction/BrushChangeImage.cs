using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Links a coverage picture to two step chains: <see cref="Play"/> shows its own view and starts the start chain
/// 0.8 s later (at once without a view); the picture's finish moves the brush's chain and the start chain on and
/// reports.
/// </summary>
public sealed class BrushChangeImage : Component
{
    public Node? StartBtn;
    public Node? BrushDragItem;
    public Node? ImageTrigger;
    /// <summary>Scene data only.</summary>
    public bool ShowFinishMark = true;
    /// <summary>Scene data only.</summary>
    public string TriggerSoundName = "";
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();

    readonly Action finish;
    ImageChange2? picture;

    protected override void OnStart()
    {
        picture = ImageTrigger.IsAlive() ? ImageTrigger.GetOrAddComponent<ImageChange2>() : null;
        picture?.finishEvent.AddListener(finish);
    }

    public void Play()
    {
        var view = GetComponent<ViewItemDisplay>();
        if (view is null)
        {
            PlayStart();
            return;
        }
        view.Show(true);
        MyDelayInvoke.Run(0.8f, playStart);
    }

    readonly Action playStart;

    public BrushChangeImage()
    {
        playStart = PlayStart;
        finish = Finish;
    }

    void PlayStart() => UIInteractiveManager.On(StartBtn)?.Play();

    /// <summary>Moves both chains on and reports, once: a finished picture reports again on every further stroke.</summary>
    public void Finish()
    {
        if (picture.IsAlive()) picture.finishEvent.RemoveListener(finish);
        UIInteractiveManager.On(BrushDragItem)?.PlayNext();
        UIInteractiveManager.On(StartBtn)?.PlayNext();
        finMsg.SendMessage();
        finEvent.Invoke();
    }
}
