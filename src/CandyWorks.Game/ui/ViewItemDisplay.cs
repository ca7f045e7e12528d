using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Shows and hides one UI object (and, for <see cref="DisplayAnimType.DIY"/>, the items set with it) with
/// the in and out records its preset names, with a sound on the show, its colliders and particle systems
/// switched along, an optional lift above the rest of the UI while it shows and an optional deactivation
/// after it has gone. Requests queue: while an animation runs, later ones wait, and when it ends only the
/// newest waiting one runs. The parameterless <see cref="Show()"/> and <see cref="Hide()"/> answer the
/// "Show" and "Hide" messages.
/// </summary>
public class ViewItemDisplay : Component
{
    /// <summary>Seconds after a hide request at which the object is switched off (with <see cref="ChangeGOActive"/>).</summary>
    public const float DeactivateDelay = 1.5f;

    /// <summary>Seconds after a show at which the particle systems start.</summary>
    public const float ParticleDelay = 1f;

    public const string MoveSound = "daojuchuxian";
    public const string PopSound = "按钮弹出";

    /// <summary>Shown and hidden first, with every parameterless show and hide.</summary>
    public ViewItemDisplay? bgView;
    public ViewItem viewItem = new();
    /// <summary>Counted up by each show pass; nothing reads it.</summary>
    public int currentIndex;
    public bool HideAtStart = true;
    /// <summary>Only when <see cref="HideAtStart"/> is off.</summary>
    public bool ShowAtStart;
    public bool AutoGetItems = true;
    /// <summary>The preset, chosen when the component wakes; the show sound follows the current value.</summary>
    public DisplayAnimType displayAnimType = DisplayAnimType.Scale;
    /// <summary>From 0 up: the in record's move lasts this long (when it has a move part).</summary>
    public float inAnimTime = -1f;
    public float outAnimTime = -1f;
    /// <summary>Raised after every completed show and every completed hide.</summary>
    public readonly GameEvent finishDelegate = new();
    /// <summary>Show: item i starts this times (i + 1) later; hide: every item starts this much later.</summary>
    public float delayTime;
    /// <summary>Delay of the preset's show sound; negative: no such sound.</summary>
    public float SoundDelayTime = 0.1f;
    /// <summary>When set, played at once with every show instead of the preset's sound.</summary>
    public string SoundName = "";
    public bool playNextGroupWhenFinish = true;
    /// <summary>The tweens of the running pass, one per item (none where an item made no tween).</summary>
    [NotSerialized] public List<Tween> tweeners = [];
    public ParticleEmitter[] particles = [];
    public bool m_isShowing;
    /// <summary>Switch the object on when a show starts and off after a hide.</summary>
    public bool ChangeGOActive;
    /// <summary>Lift the object to sorting order 88 while it is being shown.</summary>
    public bool isAnimOnTop;
    /// <summary>The waiting show and hide requests.</summary>
    [NotSerialized] public List<Action> actions = [];
    [NotSerialized] public bool isAnimPlaying;

    readonly Action showRequest;
    readonly Action hideRequest;
    readonly Action endAction;
    readonly Action hideEndAction;
    readonly Action deactivateIfHidden;
    // Runs the end of the pass when its last item's tween would have ended, so a pass always ends:
    // also when that item made no tween, was destroyed, or had its tweens cancelled by someone else.
    Tween passTimer;

    public ViewItemDisplay()
    {
        showRequest = ShowSelf;
        hideRequest = HideSelf;
        endAction = End;
        hideEndAction = HideEnd;
        deactivateIfHidden = DeactivateIfHidden;
    }

    /// <summary>The logical state: set when a show starts to run, cleared when a hide does.</summary>
    public bool isShowing => m_isShowing;

    protected override void OnCreate()
    {
        if (displayAnimType == DisplayAnimType.DIY)
        {
            viewItem ??= new ViewItem();
            // A copy of a display already lists its own object.
            if (!viewItem.itemGameObjects.Contains(Node)) viewItem.itemGameObjects.Add(Node);
        }
        else
        {
            viewItem = new ViewItem();
            viewItem.itemGameObjects.Add(Node);
            var (inAnim, outAnim) = PresetOf(displayAnimType);
            // Copies: whatever is changed on this display never reaches the shared presets.
            if (inAnim is not null && outAnim is not null)
            {
                viewItem.inAnim = inAnim.Copy();
                viewItem.outAnim = outAnim.Copy();
            }
            if (inAnimTime >= 0f && viewItem.inAnim.move.enabled) viewItem.inAnim.move.duration = inAnimTime;
            if (outAnimTime >= 0f && viewItem.outAnim.move.enabled) viewItem.outAnim.move.duration = outAnimTime;
        }
        Init();
        if (HideAtStart) HideImmediately();
        else if (ShowAtStart) ShowImmediately();
    }

    /// <summary>The shared in and out presets of a type; none for <see cref="DisplayAnimType.DIY"/> or a value outside the list.</summary>
    public static (UIAnimSettings? In, UIAnimSettings? Out) PresetOf(DisplayAnimType type) => type switch
    {
        DisplayAnimType.Move => (DefaultUIAnim.MoveInAnim2, DefaultUIAnim.MoveOutAnim2),
        DisplayAnimType.Move2 => (DefaultUIAnim.MoveInAnim, DefaultUIAnim.MoveOutAnim),
        DisplayAnimType.MoveUp => (DefaultUIAnim.MoveUpInAnim, DefaultUIAnim.MoveUpOutAnim),
        DisplayAnimType.MoveDown => (DefaultUIAnim.MoveDownInAnim, DefaultUIAnim.MoveDownOutAnim),
        DisplayAnimType.MoveRight => (DefaultUIAnim.ListMoveInRightAnim, DefaultUIAnim.ListMoveOutRightAnim),
        DisplayAnimType.Fade => (DefaultUIAnim.FadeInAnim, DefaultUIAnim.FadeOutAnim),
        DisplayAnimType.FadeFast => (DefaultUIAnim.FadeFastInAnim, DefaultUIAnim.FadeFastOutAnim),
        DisplayAnimType.Scale => (DefaultUIAnim.ScaleInAnim, DefaultUIAnim.ScaleOutAnim),
        _ => (null, null),
    };

    // ---------------------------------------------------------------- requests (queued)

    public void Show()
    {
        if (bgView.IsAlive()) bgView.Show();
        actions.Add(showRequest);
        PlayNextAction();
    }

    /// <summary>With <paramref name="checkIsShowing"/>, does nothing on a display that is already showing.</summary>
    public void Show(bool checkIsShowing)
    {
        if (checkIsShowing && isShowing) return;
        Show();
    }

    public void Hide()
    {
        if (bgView.IsAlive()) bgView.Hide();
        actions.Add(hideRequest);
        PlayNextAction();
        MyDelayInvoke.Run(DeactivateDelay, deactivateIfHidden);
    }

    /// <summary>With <paramref name="checkIsShowing"/>, does nothing on a display that is already hidden.</summary>
    public void Hide(bool checkIsShowing)
    {
        if (checkIsShowing && !isShowing) return;
        Hide();
    }

    // ---------------------------------------------------------------- direct operations

    /// <summary>The body of a show request.</summary>
    public void ShowSelf()
    {
        if (ChangeGOActive) Node.SetActive(true);
        m_isShowing = true;
        Show(0f);
        Invoke(nameof(ShowParticle), ParticleDelay);
    }

    /// <summary>The animated show alone: no queue, no state flag, no particles.</summary>
    public void Show(float delayOffset)
    {
        if (isAnimOnTop) MyUGUI.ToTop(Node);
        PlayShowSound();
        var group = GetCanvasGroup(Node);
        group.BlocksRaycasts = true;
        group.Alpha = 1f;
        currentIndex = 0;
        ShowNext(false, delayOffset);
    }

    /// <summary>The body of a hide request.</summary>
    public void HideSelf()
    {
        m_isShowing = false;
        HideNext(false, 0f);
        StopParticles();
        MyDelayInvoke.Run(DeactivateDelay, deactivateIfHidden);
    }

    /// <summary>The animated hide alone: no queue, no state flag, no particles.</summary>
    public void Hide(float delayOffset) => HideNext(false, delayOffset);

    /// <summary>The shown state at once: alpha 1, raycasts and colliders on; particles a second later.</summary>
    public void ShowImmediately() => SetStateAtOnce(true);

    /// <summary>The hidden state at once: alpha 0, raycasts and colliders off, particles stopped; no finish event.</summary>
    public void HideImmediately() => SetStateAtOnce(false);

    public void ShowParticle()
    {
        foreach (var p in particles)
        {
            if (!p.IsAlive()) continue;
            p.Node.SetActive(true);
            p.Play();
        }
    }

    /// <summary>Stops the tweens of the running pass where they are, with no completion.</summary>
    public void ClearHistory()
    {
        foreach (var t in tweeners) t.Cancel();
        tweeners.Clear();
        passTimer.Cancel();
        passTimer = Tween.None;
    }

    /// <summary>Snapshots the items; collects the particle systems of the object when none are set.</summary>
    public void Init()
    {
        foreach (var go in viewItem.itemGameObjects)
            if (go.IsAlive()) viewItem.itemInfos.Add(new ItemInfo(go));
        if (particles is null || particles.Length == 0) particles = [.. Node.GetComponentsInChildren<ParticleEmitter>()];
    }

    public CanvasGroup GetCanvasGroup(Node go) => ItemInfo.GetCanvasGroup(go);

    public Tween PlayAnimation(ItemInfo itemInfo, UIAnimSettings animation, float delayTime, bool instantAnimation) =>
        UIAnimatorSample.PlayAnimation(itemInfo, animation, delayTime, instantAnimation);

    public void ColliderEnable(Node parentTran, bool enable) => DisplayColliders.Enable(parentTran, enable);

    /// <summary>One show pass: the in record on every item, item i after <see cref="delayTime"/> times (i + 1).</summary>
    public void ShowNext(bool instantAnimation, float delayOffset)
    {
        currentIndex++;
        ClearHistory();
        DropVanishedItems();
        var infos = viewItem.itemInfos;
        for (int i = 0; i < infos.Count; i++)
        {
            GetCanvasGroup(infos[i].go).Alpha = 1f;
            tweeners.Add(PlayAnimation(infos[i], viewItem.inAnim, delayTime * (i + 1) + delayOffset, instantAnimation));
        }
        EndPassWith(endAction);
    }

    /// <summary>One hide pass: the out record on every item, last to first, all after the same delay.</summary>
    public void HideNext(bool instantAnimation, float delayOffset)
    {
        ClearHistory();
        DropVanishedItems();
        var infos = viewItem.itemInfos;
        for (int i = infos.Count - 1; i >= 0; i--)
            if (!instantAnimation) tweeners.Add(PlayAnimation(infos[i], viewItem.outAnim, delayTime + delayOffset, false));
        EndPassWith(hideEndAction);
    }

    /// <summary>Completion of a show.</summary>
    public void End()
    {
        passTimer = Tween.None;
        ColliderEnable(Node, true);
        finishDelegate.Invoke();
        isAnimPlaying = false;
        PlayNextAction();
        // A hide that was waiting has started by now, under the lift still.
        if (isAnimOnTop) MyUGUI.ToNormal(Node, false);
    }

    /// <summary>Completion of a hide.</summary>
    public void HideEnd()
    {
        passTimer = Tween.None;
        var group = GetCanvasGroup(Node);
        group.BlocksRaycasts = false;
        group.Alpha = 0f;
        ColliderEnable(Node, false);
        finishDelegate.Invoke();
        isAnimPlaying = false;
        PlayNextAction();
    }

    /// <summary>Runs the newest waiting request unless an animation runs; the older ones are dropped.</summary>
    public void PlayNextAction()
    {
        if (isAnimPlaying || actions.Count == 0) return;
        isAnimPlaying = true;
        int waiting = actions.Count;
        actions[waiting - 1]();
        actions.RemoveRange(0, Math.Min(waiting, actions.Count));
    }

    public void CurrentActionEnd()
    {
        isAnimPlaying = false;
        PlayNextAction();
    }

    // ---------------------------------------------------------------- inside

    void PlayShowSound()
    {
        if (!string.IsNullOrEmpty(SoundName))
        {
            MyPlaySound.Play(SoundName, 0f);
            return;
        }
        if (SoundDelayTime < 0f) return;
        if (displayAnimType >= DisplayAnimType.Move && displayAnimType <= DisplayAnimType.MoveRight) MyPlaySound.Play(MoveSound, SoundDelayTime);
        else if (displayAnimType == DisplayAnimType.Scale) MyPlaySound.Play(PopSound, SoundDelayTime);
    }

    // Positions, rotations and scales stay where they are.
    void SetStateAtOnce(bool show)
    {
        m_isShowing = show;
        ClearHistory();
        ForgetRunningPass();
        SetItemsAlpha(show ? 1f : 0f);
        ColliderEnable(Node, show);
        var group = GetCanvasGroup(Node);
        group.Alpha = show ? 1f : 0f;
        group.BlocksRaycasts = show;
        if (show) Invoke(nameof(ShowParticle), ParticleDelay);
        else StopParticles();
        if (ChangeGOActive) Node.SetActive(show);
    }

    // The pass ends when the tween of its last item ends; a pass whose last item made no tween ends
    // when its longest tween does (at once, on the next frame, when it made none).
    void EndPassWith(Action done)
    {
        var last = tweeners.Count > 0 ? tweeners[^1] : Tween.None;
        float delay = 0f, duration = 0f;
        if (last.IsValid)
        {
            delay = last.Delay;
            duration = last.Duration;
        }
        else
        {
            foreach (var t in tweeners)
                if (t.IsValid) duration = Math.Max(duration, t.Delay + t.Duration);
        }
        passTimer = Tweens.Hold(duration, this).WithDelay(delay).WhenDone(done);
    }

    // An immediate show or hide ends the running pass for good; the requests waiting behind it are older
    // than the call and are dropped, so the display is idle again.
    void ForgetRunningPass()
    {
        if (!isAnimPlaying) return;
        isAnimPlaying = false;
        actions.Clear();
    }

    void DropVanishedItems()
    {
        var infos = viewItem.itemInfos;
        for (int i = infos.Count - 1; i >= 0; i--)
            if (!infos[i].go.IsAlive()) infos.RemoveAt(i);
    }

    void SetItemsAlpha(float alpha)
    {
        foreach (var info in viewItem.itemInfos)
            if (info.go.IsAlive()) GetCanvasGroup(info.go).Alpha = alpha;
    }

    void StopParticles()
    {
        foreach (var p in particles)
        {
            if (!p.IsAlive()) continue;
            p.Node.SetActive(false);
            p.Stop();
        }
    }

    // A display shown again within the delay keeps its object on: only a display that is still hidden goes off.
    void DeactivateIfHidden()
    {
        if (ChangeGOActive && !m_isShowing && this.IsAlive()) Node.SetActive(false);
    }
}
