using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The wire connecting game: every wire end may be dragged to every terminal, a coloured line stretching from its
/// socket to the end and a buzz repeating while it is held. Only the terminal of the end's own name takes it; when
/// every wire is plugged in the game ends with a big success.
/// </summary>
public sealed class DianXianGame : Component
{
    public const string DragSoundKey = "DianXianDragSound";
    public const string GuideKey = "DianXianGuideStart";
    public const float SoundInterval = 0.5f;

    public DragItem[] dragItems = [];
    /// <summary>Terminal i belongs to wire i and bears the name of wire end i.</summary>
    public Node[] jieXianZhuArray = [];
    public Color[] colors = [];
    public Node?[] beforeDianXianArray = [];
    public Node?[] afterDianXianArray = [];
    public DrawLineManager? drawLineManager;
    public Node? guidePos1;
    public Node? guidePos2;
    public string dragSoundName = "电流";
    public int score;
    public readonly GameEvent finEvent = new();

    readonly Action playDragSound;
    readonly Action guideStart;
    readonly Action hide;

    public DianXianGame()
    {
        playDragSound = () => MyPlaySound.Play(dragSoundName);
        guideStart = GuideStart;
        hide = () => GetComponent<ViewItemDisplay>()?.Hide();
    }

    protected override void OnStart() => Init();

    public void Init()
    {
        for (int i = 0; i < dragItems.Length; i++)
        {
            var end = dragItems[i];
            int index = i;
            end.ChangeTarget(jieXianZhuArray);
            end.ChildActionStartEvent.AddListener(() => { ShowLine(end.Node, index); DragStartAction(); });
            end.finEvent.AddListener(() => { DragItemEnd(); DragEndAction(); });
            end.ChildActionStopEvent.AddListener(DragEndAction);
            if (i >= jieXianZhuArray.Length) continue;
            var terminal = jieXianZhuArray[i].GetOrAddComponent<JieXianZhuAnim>();
            terminal.dragLine = drawLineManager;
            terminal.beforeXian = At(beforeDianXianArray, i);
            terminal.afterXian = At(afterDianXianArray, i);
        }
        if (dragItems.Length == 0) return;
        guidePos1 = dragItems[0].Node.Parent;
        foreach (var t in jieXianZhuArray)
            if (t.Name == dragItems[0].Node.Name) { guidePos2 = t; break; }
    }

    public void Play()
    {
        GetComponent<ViewItemDisplay>()?.Show();
        foreach (var end in dragItems) end.Play();
        MyDelayInvoke.Run(1f, guideStart);
    }

    /// <summary>The line from the end's socket to the end, in the wire's colour.</summary>
    public void ShowLine(Node end, int index)
    {
        if (drawLineManager is null) return;
        drawLineManager.startPos = end.Parent;
        drawLineManager.endPos = end;
        if (drawLineManager.image?.GetComponent<Image>() is { } picture && index < colors.Length) picture.Color = colors[index];
        drawLineManager.Show();
    }

    public void DragStartAction() => SoundStart();

    public void SoundStart()
    {
        if (dragSoundName.Length == 0) return;
        LoopExec.Instance.Add(playDragSound, SoundInterval, DragSoundKey);
    }

    public void DragEndAction() => SoundEnd();

    public void SoundEnd()
    {
        if (dragSoundName.Length == 0) return;
        LoopExec.Instance.Remove(DragSoundKey);
    }

    public void DragItemEnd()
    {
        score++;
        GuideEnd();
        if (score >= dragItems.Length) Finish();
    }

    public void GuideStart()
    {
        if (guidePos1.IsAlive() && guidePos2.IsAlive()) Guide.Instance?.CreateAtLoop(guidePos1, guidePos2, GuideKey);
    }

    public void GuideEnd() => Guide.Instance?.Cancel(GuideKey);

    public void Finish()
    {
        ParticleManager.BigSuccess();
        MyPlaySound.SmallSuccess();
        finEvent.Invoke();
        MyDelayInvoke.Run(1.2f, hide);
    }

    static Node? At(Node?[] array, int i) => i < array.Length ? array[i] : null;
}
