using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A rewarded lock: a video overlay lies over its button until the player watched a video. A watched lock stays
/// open for the run (its key joins <see cref="usedKeyList"/>, which is not stored), so a new run locks again.
/// </summary>
public class RewardBtn : Component
{
    /// <summary>The overlay loaded by path when the scene sets none.</summary>
    public const string TemplatePath = "RewardAdBtnPrefab";

    sealed class Used
    {
        public readonly List<string> keys = [];
    }

    public bool isActiveWhenGoogle = true;
    public bool isActiveWhenTencent = true;
    public bool isActiveWhenHonor = true;
    public bool alwaysActive = true;
    /// <summary>The overlay; when none is set, the template at <see cref="TemplatePath"/>.</summary>
    [SceneOptional] public Node? btnPrefab;
    [SceneOptional] public Node? btnEntity;
    public bool AutoCreate = true;
    /// <summary>Empty means built from the scene and the ancestors when the object wakes.</summary>
    public string key = "";
    public bool isUsed;
    public Vector3 btnScale = Vector3.One;
    public bool isDisableBtn;
    public string typeKey = "";
    /// <summary>This lock's video was watched.</summary>
    public bool isFinish;

    /// <summary>The keys unlocked in this run, shared by every lock.</summary>
    public static List<string> usedKeyList => Runtime.Current.Service<Used>().keys;

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(key)) key = SceneKey();
        if (string.IsNullOrEmpty(typeKey) && GetComponent<DressUpDataItem>() is { } item) typeKey = item.typeName;
        if (usedKeyList.Contains(key)) isUsed = true;
        if (AutoCreate) Create();
    }

    protected override void OnEnable() => Runtime.Bus.Subscribe<RewardBtnEvent>(OnRewardEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<RewardBtnEvent>(OnRewardEvent);

    void OnRewardEvent(RewardBtnEvent e)
    {
        if (e.EventName == "RefreshAll") Refresh();
    }

    string SceneKey() => Runtime.Scenes.ActiveName + "_" + LockKeys.FromAncestors(Node);

    public void Create()
    {
        Clear();
        var hub = MyADManager.Instance;
        if (isUsed || isFinish || hub is { IsHideAllAD: true } || !IsActive()) return;
        if (MyADManager.IsHideReward && hub is not { IsRewardStandBY: true }) return;
        btnEntity = LockOverlay.Lay(Node, btnPrefab, TemplatePath, RewardBtnClick);
        if (btnEntity is { ChildCount: > 0 }) btnEntity.GetChild(0).LocalScale = btnScale;
    }

    public bool IsActive()
    {
        if (alwaysActive) return true;
        var channel = MyADManager.Instance?.aDType;
        return (isActiveWhenGoogle && channel == ADType.Google)
            || (isActiveWhenTencent && channel == ADType.Tencent)
            || (isActiveWhenHonor && channel == ADType.Honor);
    }

    public void Clear()
    {
        if (btnEntity.IsAlive()) btnEntity.Destroy();
        btnEntity = null;
        BtnEnable();
    }

    /// <summary>Follows readiness: locked while a video is loaded, open while none is.</summary>
    public void Refresh()
    {
        if (!IsActiveAndEnabled) return;
        if (MyADManager.Instance is { IsRewardStandBY: true }) Create();
        else Clear();
    }

    /// <summary>Rebuilds the key and locks every other item of a list (no game caller; a scene may bind it).</summary>
    public void Init()
    {
        UpdateKey();
        if (usedKeyList.Contains(key))
        {
            isUsed = true;
            Clear();
        }
        else
        {
            isUsed = false;
            Check();
        }
    }

    public void UpdateKey()
    {
        key = SceneKey();
        if (GetComponentInChildren<DataInt>(includeInactive: true) is { } data)
            key += "_" + data.intValue1 + "_" + data.intValue2;
    }

    public void Check()
    {
        bool odd = GetComponentInChildren<DataInt>(includeInactive: true) is { } data
            ? (data.intValue1 & 1) == 1
            : ((Node.Parent?.SiblingIndex ?? 0) & 1) == 1;
        if (odd) Create();
        else Clear();
    }

    public void RewardBtnClick()
    {
        MyADManager.StaticShowRewardVideo(FinishAction, CloseAction);
        if (MyADManager.IsHideReward) RewardBtnEvent.RefreshAll();
    }

    public virtual void FinishAction()
    {
        if (!usedKeyList.Contains(key)) usedKeyList.Add(key);
        // A lock without a type opens alone: an empty type would otherwise open every untyped lock of the scene.
        if (MyADManager.IsRewardUnlockSameType && !string.IsNullOrEmpty(typeKey)) UnlockType(typeKey);
        Clear();
        RewardBtnEvent.FinishReward(key, Node);
        isFinish = true;
        if (MyADManager.IsHideReward) RewardBtnEvent.RefreshAll();
    }

    public void CloseAction()
    {
        if (isFinish && Node.IsAlive()) ParticleManager.SmallSuccess(Node);
        if (MyADManager.Instance is { aDType: ADType.Honor }) RewardBtnEvent.RefreshAll();
    }

    /// <summary>
    /// Opens every lock of the type in the loaded scenes, inactive ones too, without recording their keys; each stays
    /// open while it lives, so an inactive one does not lock itself when it first shows.
    /// </summary>
    public static void UnlockType(string type)
    {
        foreach (var lockBtn in GetAllObjectsInScene())
        {
            if (lockBtn.typeKey != type) continue;
            lockBtn.isUsed = true;
            lockBtn.Clear();
        }
    }

    public static List<RewardBtn> GetAllObjectsInScene() => Runtime.Current.Scenes.FindAll<RewardBtn>(includeInactive: true);

    public void BtnDisable()
    {
        if (!isDisableBtn) return;
        SetOwnInput(false);
    }

    public void BtnEnable() => SetOwnInput(true);

    void SetOwnInput(bool on)
    {
        if (GetComponent<Button>() is { } button) button.Enabled = on;
        if (GetComponent<PointerDown>() is { } down) down.Enabled = on;
    }
}
