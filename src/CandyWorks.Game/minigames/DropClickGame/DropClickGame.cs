using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The drop-click game: items fall from the top, one a second, and the player taps them before they land. Twelve
/// taps win; the eighth item to land loses. Two seconds in, time all but stops and the hint hand shows the first
/// item until the player taps one.
/// </summary>
public sealed class DropClickGame : Singleton<DropClickGame>
{
    public const int MaxItems = 21;
    public const int FailMax = 8;
    public const float TeachDelay = 2f;
    public const float TeachTimeScale = 0.0001f;

    public ProgressBar? progressBar;
    public Node?[] startPosArray = [];
    public Node? endPosY;
    public Node?[] prefabs = [];
    public Node? clickSuccessEffectPrefab;
    public Node? successEffectMovePos;
    public Node? clickItemParent;
    public Node? effectItemParent;
    public float flyTime;
    public ViewItemDisplay? duiHuaKuang;
    public ViewItemDisplay? duiHuaKuang2;
    public readonly GameEvent finEvent = new();
    public readonly GameEvent failEvent = new();
    public GuideWithTimeScale? guideWithTimeScale;
    public int itemNum;
    public bool isPlaying;
    public bool isTeaching;
    public int score;
    public int scoreMax = 12;
    public int failSocre;

    protected override void OnStart() => GameObjectTools.SetActive(guideWithTimeScale, false);

    public void Play()
    {
        // A new round starts on an empty sky: what landed or faded in the last one goes.
        if (clickItemParent.IsAlive()) clickItemParent.DestoryAllChild();
        if (effectItemParent.IsAlive()) effectItemParent.DestoryAllChild();
        score = 0;
        failSocre = 0;
        itemNum = 0;
        isPlaying = true;
        isTeaching = true;
        progressBar?.ShowWithZero();
        MyUGUI.Ray(clickItemParent, false, 0f);
        MyDelayInvoke.Run(TeachDelay, Teach);
    }

    // Time all but stops and the hand shows the first item; the first tap lets time go again.
    void Teach()
    {
        if (!isPlaying || !isTeaching) return;
        MyUGUI.Ray(clickItemParent, true, 0f);
        Runtime.Clock.TimeScale = TeachTimeScale;
        if (!guideWithTimeScale.IsAlive()) return;
        if (FirstFalling() is { } first) guideWithTimeScale.Node.Position = first.Node.Position;
        guideWithTimeScale.Node.SetActive(true);
        guideWithTimeScale.Play();
    }

    DropClickItem? FirstFalling()
    {
        if (!clickItemParent.IsAlive()) return null;
        foreach (var child in clickItemParent.Children)
            if (!child.Destroyed && child.GetComponent<DropClickItem>() is { IsFalling: true } item) return item;
        return null;
    }

    // The hint goes with its hop, so the next round's hint hops where it is put and not where this one was.
    void HideHint()
    {
        if (!guideWithTimeScale.IsAlive()) return;
        guideWithTimeScale.uIJumpAnim?.Stop();
        guideWithTimeScale.loopRotateAnim?.Stop();
        guideWithTimeScale.Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (isPlaying && LimitExec.Instance.IsUsable("AddItem", 1f, this)) AddItem();
    }

    public void AddItem()
    {
        if (itemNum >= MaxItems || prefabs.Length == 0 || startPosArray.Length == 0 || !clickItemParent.IsAlive()) return;
        var template = prefabs[Runtime.Random.Range(0, prefabs.Length)];
        var start = startPosArray[Runtime.Random.Range(0, startPosArray.Length)];
        if (!template.IsAlive() || !start.IsAlive()) return;
        itemNum++;
        var item = GameObjectTools.CreateEntity(template, clickItemParent);
        item.SetActive(true);
        item.Position = start.Position;
        item.GetComponent<DropClickItem>()?.Play(endPosY.IsAlive() ? endPosY.Position.Y : start.Position.Y);
    }

    /// <summary>The tap's star at the item, flying to the progress bar.</summary>
    public void AddEffect(Vector3 position)
    {
        if (!clickSuccessEffectPrefab.IsAlive()) return;
        var effect = GameObjectTools.CreateEntity(clickSuccessEffectPrefab, effectItemParent);
        effect.SetActive(true);
        effect.Position = position;
        var display = effect.GetComponent<ViewItemDisplay>();
        display?.Show();
        MyDelayInvoke.Run(0.5f, () =>
        {
            if (effect.IsAlive() && successEffectMovePos.IsAlive()) effect.MoveTo(successEffectMovePos.Position, 0.5f);
        });
        MyDelayInvoke.Run(1f, () =>
        {
            if (display.IsAlive()) display.Hide();
        });
    }

    public void AddScore()
    {
        // A tap on an item already fading after the end counts for nothing.
        if (!isPlaying) return;
        if (isTeaching)
        {
            HideHint();
            isTeaching = false;
            Runtime.Clock.TimeScale = 1f;
        }
        score++;
        float value = (float)score / scoreMax;
        MyDelayInvoke.Run(2f, () => progressBar?.UpdateValue(value, 0.2f));
        if (score < scoreMax) return;
        progressBar?.UpdateValue(1f, 0.2f);
        MyDelayInvoke.Run(2.2f, () => progressBar?.Hide(false));
        Finish();
    }

    public void AddFailScore()
    {
        if (!isPlaying) return;
        failSocre++;
        MyPlaySound.Play("ouch");
        var bubble = failSocre % 2 == 1 ? duiHuaKuang2 : duiHuaKuang;
        if (bubble.IsAlive() && !bubble.isShowing)
        {
            bubble.Show();
            MyDelayInvoke.Run(1f, () =>
            {
                if (bubble.IsAlive()) bubble.Hide();
            });
        }
        if (failSocre < FailMax) return;
        Log.Info("Fail");
        FailGame();
    }

    public void Finish() => End(finEvent);

    public void FailGame() => End(failEvent);

    void End(GameEvent ending)
    {
        if (clickItemParent.IsAlive())
            foreach (var item in clickItemParent.GetComponentsInChildren<DropClickItem>()) item.Cancel();
        isPlaying = false;
        ending.Invoke();
    }
}
