using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Shows and hides a whole view made of groups of objects: the groups play one after another, the objects
/// of a group a quarter second apart, and a group's preset follows the end of its name (children named
/// like "group_1_moveup"). Groups leave in reverse order. Requests queue as on <see cref="ViewItemDisplay"/>:
/// only the newest waiting one runs when the current one ends. The view counts as shown while its own
/// group alpha is above 0.9.
/// </summary>
public class ViewDisplay : Component
{
    public const string MissingTween = "tween 缺失，动画会中断执行，可能会影响之后的FSM运行";

    /// <summary>The groups in play order; built from the children when empty.</summary>
    public List<ViewItem> viewItems = [];
    /// <summary>The next group to show, or to hide.</summary>
    public int currentIndex;
    public bool HideAtStart = true;
    public bool AutoGetItems = true;
    /// <summary>Put the view at anchored position (0, 0, 0) when it wakes.</summary>
    public bool UseStartPos;
    public System.Numerics.Vector3 StartPos;
    /// <summary>Called after every completed show and hide.</summary>
    public Action? finishDelegate;
    /// <summary>The preset of "move" groups: 0 the plain slide, 1 the slide with the flip.</summary>
    public int defaultAnimIndex;
    public bool passManager;
    public float SoundDelayTime = 0.1f;
    /// <summary>Seconds between the objects of one group.</summary>
    public float delayTimeCoefficient = 0.25f;
    [NotSerialized] public List<Action> actions = [];
    [NotSerialized] public bool isAnimPlaying;
    /// <summary>Name prefix of the group children (case counts).</summary>
    public string startName = "group_";
    public string moveKey = "move";
    public string moveRight = "moveright";
    public string fadeKey = "fade";
    public string fadeFastKey = "fadefast";
    public string scaleKey = "scale";
    public string springKey = "spring";
    public string moveUp = "moveup";
    /// <summary>Off: the next group starts when the last object of a group starts moving; on: when it has arrived.</summary>
    public bool playNextGroupWhenFinish;

    readonly Action showRequest;
    readonly Action hideRequest;
    readonly Action showNextGroup;
    readonly Action hideNextGroup;

    public ViewDisplay()
    {
        showRequest = ShowSelf;
        hideRequest = HideSelf;
        showNextGroup = () => ShowNext(false);
        hideNextGroup = () => HideNext(false);
    }

    public bool isShowing => GetCanvasGroup(Node).Alpha > 0.9f;

    public float delayTime => delayTimeCoefficient;

    protected override void OnCreate()
    {
        if (UseStartPos) Node.EnsureRect().AnchoredPosition3D = System.Numerics.Vector3.Zero;
        if (AutoGetItems && viewItems.Count == 0) UpdateItem();
        Init();
        if (HideAtStart) HideImmediately();
    }

    // ---------------------------------------------------------------- requests

    public void Show()
    {
        actions.Add(showRequest);
        PlayNextAction();
    }

    public void Hide()
    {
        actions.Add(hideRequest);
        PlayNextAction();
    }

    /// <summary>Takes the newest waiting request, drops every waiting one, and runs it, unless busy.</summary>
    public void PlayNextAction()
    {
        if (isAnimPlaying || actions.Count == 0) return;
        isAnimPlaying = true;
        var request = actions[^1];
        actions.Clear();
        request();
    }

    public void CurrentActionEnd()
    {
        isAnimPlaying = false;
        PlayNextAction();
    }

    // ---------------------------------------------------------------- show

    public void ShowSelf()
    {
        if (isShowing)
        {
            CurrentActionEnd();
            return;
        }
        var group = GetCanvasGroup(Node);
        group.BlocksRaycasts = true;
        group.Alpha = 1f;
        currentIndex = 0;
        ShowNext(false);
    }

    /// <summary>Shows the next group; its last object's tween starts (or ends) the group after it.</summary>
    public void ShowNext(bool instantAnimation)
    {
        // A group that gives nothing to wait on is passed over at once, so the view never stays busy.
        while (currentIndex < viewItems.Count)
        {
            var group = viewItems[currentIndex++];
            DropVanished(group);
            var infos = group.itemInfos;
            if (infos.Count == 0) continue;
            var last = Tween.None;
            for (int i = 0; i < infos.Count; i++)
            {
                GetCanvasGroup(infos[i].go).Alpha = 1f;
                last = PlayAnimation(infos[i], group.inAnim, delayTimeCoefficient * i, instantAnimation);
            }
            if (last.IsValid)
            {
                if (playNextGroupWhenFinish) last.WhenDone(showNextGroup);
                else last.WhenStarted(showNextGroup);
                return;
            }
            Log.Info(MissingTween);
        }
        End();
    }

    // ---------------------------------------------------------------- hide

    public void HideSelf()
    {
        if (!isShowing)
        {
            CurrentActionEnd();
            return;
        }
        foreach (var p in ActiveParticles()) p.Stop();
        currentIndex = viewItems.Count - 1;
        HideNext(false);
    }

    /// <summary>Hides the group at <see cref="currentIndex"/>, last object first; the group before it follows when its object 0 has gone.</summary>
    public void HideNext(bool instantAnimation)
    {
        while (currentIndex >= 0)
        {
            var group = viewItems[currentIndex--];
            DropVanished(group);
            var infos = group.itemInfos;
            if (infos.Count == 0) continue;
            var first = Tween.None;
            for (int i = infos.Count - 1, k = 0; i >= 0; i--, k++)
                first = PlayAnimation(infos[i], group.outAnim, delayTimeCoefficient * k, instantAnimation);
            if (first.IsValid)
            {
                first.WhenDone(hideNextGroup);
                return;
            }
            Log.Info(MissingTween + " :" + infos[0].go.Name);
        }
        HideEnd();
    }

    public void End()
    {
        ColliderEnable(Node, true);
        finishDelegate?.Invoke();
        foreach (var p in ActiveParticles()) p.Play();
        isAnimPlaying = false;
        PlayNextAction();
    }

    public void HideEnd()
    {
        var group = GetCanvasGroup(Node);
        group.BlocksRaycasts = false;
        group.Alpha = 0f;
        ColliderEnable(Node, false);
        finishDelegate?.Invoke();
        isAnimPlaying = false;
        PlayNextAction();
    }

    /// <summary>Alpha 0 on the view and every object, raycasts and colliders off, particles stopped; the queue is left alone.</summary>
    public void HideImmediately()
    {
        MyUGUI.FadeImmediate(Node, 0f);
        foreach (var group in viewItems)
            foreach (var info in group.itemInfos)
                if (info.go.IsAlive()) GetCanvasGroup(info.go).Alpha = 0f;
        ColliderEnable(Node, false);
        GetCanvasGroup(Node).BlocksRaycasts = false;
        foreach (var p in ActiveParticles()) p.Stop();
    }

    // ---------------------------------------------------------------- groups

    /// <summary>Re-reads the groups from the children and snapshots them afresh.</summary>
    public void GetItems()
    {
        viewItems.Clear();
        UpdateItem();
        Init();
    }

    /// <summary>
    /// Builds the groups from the children: every direct child named with <see cref="startName"/> is a group
    /// (none: the view itself is the only one), its children are its objects, and the end of its lower-cased
    /// name picks its records. A first group left without objects takes every child of the view.
    /// </summary>
    public void UpdateItem()
    {
        var groups = new List<Node>();
        foreach (var child in Node.Children)
            if (child.Name.StartsWith(startName, StringComparison.Ordinal)) groups.Add(child);
        if (groups.Count == 0) groups.Add(Node);

        foreach (var groupNode in groups)
        {
            var item = new ViewItem();
            (item.inAnim, item.outAnim) = RecordsFor(groupNode.Name.ToLowerInvariant());
            item.itemGameObjects.AddRange(groupNode.Children);
            viewItems.Add(item);
        }
        if (viewItems[0].itemGameObjects.Count == 0) viewItems[0].itemGameObjects.AddRange(Node.Children);
    }

    // The view never changes the presets, so it uses them as they are; the rise alone is a copy.
    (UIAnimSettings In, UIAnimSettings Out) RecordsFor(string name)
    {
        if (name.EndsWith(moveUp, StringComparison.Ordinal)) return (DefaultUIAnim.MoveUpInAnim.Copy(), DefaultUIAnim.MoveUpOutAnim.Copy());
        if (name.EndsWith(fadeKey, StringComparison.Ordinal)) return (DefaultUIAnim.FadeInAnim, DefaultUIAnim.FadeOutAnim);
        if (name.EndsWith(fadeFastKey, StringComparison.Ordinal)) return (DefaultUIAnim.FadeFastInAnim, DefaultUIAnim.FadeFastOutAnim);
        if (name.EndsWith(moveKey, StringComparison.Ordinal))
        {
            return defaultAnimIndex switch
            {
                1 => (DefaultUIAnim.MoveInAnim, DefaultUIAnim.MoveOutAnim),
                0 => (DefaultUIAnim.MoveInAnim2, DefaultUIAnim.MoveOutAnim2),
                _ => (new UIAnimSettings(UIAnimKind.In), new UIAnimSettings(UIAnimKind.Out)),
            };
        }
        if (name.EndsWith(moveRight, StringComparison.Ordinal) || name.EndsWith(springKey, StringComparison.Ordinal))
            return (DefaultUIAnim.ListMoveInRightAnim, DefaultUIAnim.ListMoveOutRightAnim);
        return (DefaultUIAnim.ScaleInAnim, DefaultUIAnim.ScaleOutAnim);
    }

    /// <summary>Snapshots the objects of every group.</summary>
    public void Init()
    {
        foreach (var group in viewItems)
            foreach (var go in group.itemGameObjects)
                if (go.IsAlive()) group.itemInfos.Add(new ItemInfo(go));
    }

    public Tween PlayAnimation(ItemInfo itemInfo, UIAnimSettings animation, float delayTime, bool instantAnimation) =>
        UIAnimatorSample.PlayAnimation(itemInfo, animation, delayTime, instantAnimation);

    public void ColliderEnable(Node parentTran, bool enable) => DisplayColliders.Enable(parentTran, enable);

    public CanvasGroup GetCanvasGroup(Node go) => ItemInfo.GetCanvasGroup(go);

    static void DropVanished(ViewItem group)
    {
        var infos = group.itemInfos;
        for (int i = infos.Count - 1; i >= 0; i--)
            if (!infos[i].go.IsAlive()) infos.RemoveAt(i);
    }

    List<ParticleEmitter> ActiveParticles() => Node.GetComponentsInChildren<ParticleEmitter>();
}
