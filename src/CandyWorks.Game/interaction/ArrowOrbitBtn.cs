using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Trace the arrow: a press arms the first segment, each armed segment the finger slides into reveals the path
/// up to it and arms the next, a release anywhere resets the path (its first segment blinks), and entering the
/// last one completes it.
/// </summary>
public sealed class ArrowOrbitBtn : Component
{
    public const string TemplatePath = "ArrowOrbitBtn";
    public const string RoundTemplatePath = "ArrowOrbitRoundBtn";

    public Node? btnParent;
    public Node[] btns = [];
    public MyMessage finishMessage = new();
    public readonly GameEvent finishEvent = new();
    public string soundName = "箭头音效";
    public bool destoryWhenFinish = true;
    public bool autoHide = true;
    public int currentIndex;
    public bool isFlicker;

    bool initialised;

    public static ArrowOrbitBtn? Create(Vector3 position, Node parent) => Make(TemplatePath, position, parent);

    public static ArrowOrbitBtn? CreateRound(Vector3 position, Node parent) => Make(RoundTemplatePath, position, parent);

    static ArrowOrbitBtn? Make(string path, Vector3 position, Node parent)
    {
        var go = Templates.Instantiate(path);
        if (go is null)
        {
            Log.Error("no template " + path);
            return null;
        }
        // The template is made at UI size: it keeps its local size under the parent, then moves to the point.
        go.SetParent(parent, false);
        go.Position = position;
        return go.GetComponent<ArrowOrbitBtn>();
    }

    // Played before its first frame, the path is already set up and showing; setting it up again would hide it.
    protected override void OnStart()
    {
        if (!initialised) Init();
    }

    public void Init()
    {
        initialised = true;
        if (btns.Length == 0 && btnParent.IsAlive()) btns = [.. btnParent.Children];
        for (int i = 0; i < btns.Length; i++)
        {
            var seg = btns[i];
            if (!seg.IsAlive()) continue;
            var enter = seg.GetOrAddComponent<PointerEnter>();
            enter.trigger.ClearRuntimeListeners();
            enter.trigger.AddListener(i == 0 ? FirstSegmentTouched : DisplaySelf);
            if (i != 0) continue;
            var down = seg.GetOrAddComponent<PointerDown>();
            down.trigger.ClearRuntimeListeners();
            down.trigger.AddListener(FirstSegmentTouched);
        }
        if (autoHide) MyUGUI.FadeWithRay(Node, 0f, 0f);
        Cancel();
    }

    public void Cancel()
    {
        foreach (var seg in btns)
        {
            if (!seg.IsAlive()) continue;
            var enter = seg.GetComponent<PointerEnter>();
            if (enter is not null) enter.Enabled = false;
            var group = seg.GetOrAddComponent<CanvasGroup>();
            Tweens.CancelAll(group);
            group.FadeTo(0f, 0.1f);
            group.BlocksRaycasts = true;
        }
        currentIndex = -1;
        isFlicker = true;
    }

    public void Play()
    {
        if (!destoryWhenFinish || !initialised) Init();
        var canvas = GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 1;
        GetOrAddComponent<GraphicRaycaster>();
        MyUGUI.FadeWithRay(Node, 1f, 0.5f);
    }

    protected override void OnUpdate()
    {
        if (currentIndex < btns.Length)
        {
            var input = Runtime.Input;
            if (PrimaryPointer.PressedThisFrame(input)) ActiveNext();
            if (PrimaryPointer.ReleasedThisFrame(input)) Cancel();
        }
        if (isFlicker && btns.Length > 0 && btns[0].IsAlive())
        {
            var group = btns[0].GetOrAddComponent<CanvasGroup>();
            Tweens.CancelAll(group);
            group.Alpha = GameTime.Now % 0.5f > 0.25f ? 1f : 0f;
        }
    }

    public void Restart() => ActiveNext();

    public void ActiveNext()
    {
        int i = currentIndex;
        currentIndex = i + 1;
        SetEnable(i, false);
        SetEnable(i + 1, true);
        if (i + 1 >= btns.Length) Finish();
    }

    public void FlickerStart() => isFlicker = true;

    public void FlickerEnd() => isFlicker = false;

    public void SetEnable(int index, bool value)
    {
        if (index < 0 || index >= btns.Length || !btns[index].IsAlive()) return;
        var seg = btns[index];
        var enter = seg.GetComponent<PointerEnter>();
        if (enter is not null) enter.Enabled = value;
        if (index != 0) return;
        // The first segment stays live, so a trace can always begin on it.
        if (enter is not null) enter.Enabled = true;
        var down = seg.GetComponent<PointerDown>();
        if (down is not null) down.Enabled = true;
    }

    // The first segment is always live, but only counts while it is the one armed: sliding back over the start
    // of a half-traced path must not complete it.
    void FirstSegmentTouched()
    {
        if (currentIndex <= 0) DisplaySelf();
    }

    public void DisplaySelf()
    {
        isFlicker = false;
        MyPlaySound.Play(soundName);
        if (currentIndex >= 0 && currentIndex < btns.Length)
        {
            for (int i = 0; i <= currentIndex; i++)
            {
                if (!btns[i].IsAlive()) continue;
                var group = btns[i].GetOrAddComponent<CanvasGroup>();
                Tweens.CancelAll(group);
                group.FadeTo(1f, 0.1f);
                group.BlocksRaycasts = false;
            }
        }
        ActiveNext();
    }

    public void Finish()
    {
        if (!LimitExec.Instance.IsUsable("Finish", 1f, this)) return;
        finishMessage.SendMessage();
        finishEvent.Invoke();
        finishEvent.ClearRuntimeListeners();
        MyUGUI.Fade(Node, 0f, 0.5f);
        if (destoryWhenFinish) Node.Destroy(0.5f);
        else Init();
    }
}
