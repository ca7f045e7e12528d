using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A step chain: plays the steps below it one after the other, moving on each time the running step reports
/// that it is done, and after the last one can play the success sound, stars and a tick mark.
/// </summary>
public sealed class UIInteractiveManager : Component
{
    public const string SuccessSound = "xiaochenggong";
    public const string ErrorSound = "错误音";
    public const string StarPath = "Particle/Star";

    public bool AutoPlayFirst = true;
    public bool HideWhenStart;
    public bool effectWhenFinish;
    public bool MarkWhenFinish;
    public bool MarkWhenCall;
    public Node? mark;
    public bool ShowWhenFinish;
    public bool ShakeWhenDisable2 = true;
    public List<UIInteractiveItem> items = [];
    public int currentIndex = -1;
    public readonly GameEvent StartEvent = new();
    [NotSerialized] public Tween tweener;
    public bool isFinish;

    readonly Action clickHandler;

    public UIInteractiveManager() => clickHandler = click;

    public bool isPlaying => currentIndex != -1 && currentIndex < items.Count;

    /// <summary>The chain on the object, when it is there and has one.</summary>
    public static UIInteractiveManager? On(Node? node) => node.IsAlive() ? node.GetComponent<UIInteractiveManager>() : null;

    public bool UseMark => MarkWhenFinish || MarkWhenCall;

    CanvasGroup Group => Node.GetOrAddComponent<CanvasGroup>();

    bool collected;

    // The steps are gathered once, before the first frame, or at once when another object plays the chain earlier.
    void Collect()
    {
        if (collected) return;
        collected = true;
        items.AddRange(Node.GetComponentsInChildren<UIInteractiveItem>());
        foreach (var item in items) item.Init();
        // Nothing runs before the chain plays: only the running step is ever switched on.
        foreach (var item in items)
            if (item.IsAlive()) item.Enabled = false;
    }

    protected override void OnStart()
    {
        bool playedEarly = collected;
        Collect();
        var group = Group;
        if (!playedEarly)
        {
            if (HideWhenStart) group.Alpha = 0f;
            group.BlocksRaycasts = false;
            if (AutoPlayFirst) Play();
        }
        if (ShakeWhenDisable2)
        {
            group.BlocksRaycasts = true;
            var press = Node.GetOrAddComponent<PointerDown>();
            press.trigger.RemoveListener(clickHandler);
            press.trigger.AddListener(clickHandler);
        }
        if (UseMark)
        {
            if (mark.IsAlive()) mark.SetActive(false);
            else Log.Error(Node.Name + " 缺少mark");
        }
    }

    /// <summary>(Re)starts the chain from its first step.</summary>
    public void Play()
    {
        Collect();
        isFinish = false;
        var group = Group;
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        SwitchAllOff();
        currentIndex = -1;
        PlayNext();
    }

    /// <summary>Ends the running step and starts the next (a step destroyed meanwhile is passed over), or finishes.</summary>
    public void PlayNext()
    {
        if (Destroyed) return;
        int last = currentIndex;
        currentIndex++;
        if (last >= 0 && last < items.Count && items[last].IsAlive()) items[last].SetEnable(false);
        while (currentIndex < items.Count && !items[currentIndex].IsAlive()) currentIndex++;
        if (currentIndex >= items.Count) Finish();
        else items[currentIndex].Play();
    }

    /// <summary>Ends the chain at once; once only until the next <see cref="Play"/>.</summary>
    public void Finish()
    {
        if (isFinish) return;
        try
        {
            SwitchAllOff();
            isFinish = true;
            currentIndex = items.Count;
            Group.BlocksRaycasts = true;
            if (effectWhenFinish)
            {
                MyPlaySound.Play(SuccessSound);
                var stars = GameObjectTools.CreateEntity(StarPath, Node.Parent);
                if (stars is not null)
                {
                    var p = Node.Position;
                    stars.Position = new Vector3(p.X, p.Y, -1f);
                    stars.AddComponent<DestroyByTime>().time = 5f;
                }
            }
            if (MarkWhenFinish)
            {
                if (mark.IsAlive()) ShowMark();
                else Log.Error("Missing mark:" + Node.Name);
            }
            if (ShowWhenFinish) MyUGUI.Fade(Node, 1f, 0.5f);
        }
        catch (Exception ex)
        {
            Log.Error(ex.ToString());
        }
    }

    /// <summary>Stars from the screen centre to the mark, and the mark 2 s later.</summary>
    public void ShowMark()
    {
        if (!mark.IsAlive()) return;
        MarkDisplayEffect.Instance.Create(mark.Parent, 3);
        MyDelayInvoke.Run(2f, RevealMark);
    }

    /// <summary>The same, the stars starting at a world position.</summary>
    public void ShowMark(Vector3 position)
    {
        if (!mark.IsAlive()) return;
        MarkDisplayEffect.Instance.Create(position, mark.Parent, 3);
        MyDelayInvoke.Run(2f, RevealMark);
    }

    void RevealMark()
    {
        if (!mark.IsAlive()) return;
        mark.SetActive(true);
        MyUGUI.FadeImmediate(mark, 1f);
        MyUGUI.Spring(mark, 0.3f);
    }

    /// <summary>A press on the chain: while no step runs, the chain shakes with the error sound.</summary>
    public void click()
    {
        if (!isPlaying) Punch(0f);
    }

    /// <summary>Shakes the chain with the error sound; the delay is not used.</summary>
    public void Punch(float delay)
    {
        Stop();
        tweener = MyUGUI.PunchRotation(Node);
        MyPlaySound.Play(ErrorSound);
    }

    /// <summary>Completes and stops a running shake.</summary>
    public void Stop()
    {
        if (tweener.IsPlaying) tweener.Finish();
        tweener = default;
    }

    void SwitchAllOff()
    {
        foreach (var item in items)
            if (item.IsAlive()) item.SetEnable(false);
    }
}
