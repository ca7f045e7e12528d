using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A lock over a button until it is unlocked for good. The unlock is one stored integer under a key that, unless
/// set in the scene, is built from the names of the button's ancestors and its own name, so every button gets
/// its own key. While locked an overlay showing the price covers the button and takes its clicks.
/// </summary>
public class GoldCoinLockBtnBase : Component
{
    public const string PrefabPath = "GoldCoinLockBtnPrefab";

    public bool isUnlock;
    public int coinSpend;
    public string key = "";
    public Template? btnPrefab;
    public Node? btnEntity;
    public bool unCreateLock;

    readonly Action lockClick;

    public GoldCoinLockBtnBase()
    {
        coinSpend = 1;
        lockClick = () => LockBtnClick();
    }

    /// <summary>The key of a button: every ancestor's name from the root down, each followed by "_", then "_" and its own name.</summary>
    public static string KeyOf(Node button)
    {
        var names = new List<string>();
        for (var p = button.Parent; p is not null; p = p.Parent) names.Add(p.Name);
        var key = new StringBuilder();
        for (int i = names.Count - 1; i >= 0; i--) key.Append(names[i]).Append('_');
        return key.Append('_').Append(button.Name).ToString();
    }

    protected override void OnCreate() => AwakeInit();

    protected override void OnStart() => StartInit();

    protected virtual void AwakeInit()
    {
        if (string.IsNullOrEmpty(key)) key = KeyOf(Node);
        if (Prefs.GetInt(key, 0) == 1)
        {
            isUnlock = true;
            return;
        }
        if (!isUnlock) Create();
    }

    protected virtual void StartInit()
    {
        if (!isUnlock) Invoke(nameof(BtnDisable), 0.1f);
    }

    public void Load()
    {
        if (Prefs.GetInt(key, 0) == 1) isUnlock = true;
    }

    public void Create()
    {
        if (unCreateLock) return;
        Clear();
        btnPrefab ??= Templates.Load(PrefabPath);
        if (btnPrefab is null)
        {
            Log.Warning("找不到预制件:" + PrefabPath);
            return;
        }
        var entity = btnPrefab.Instantiate(Node);
        entity.Name = entity.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        entity.LocalPosition = default;
        var size = Node.Rect?.SizeDelta ?? default;
        entity.EnsureRect().SizeDelta = size;
        var button = entity.GetComponent<Button>() ?? entity.AddComponent<Button>();
        button.OnClick.AddListener(lockClick);
        var price = entity.GetComponentInChildren<Text>(includeInactive: true);
        if (price is not null) price.Content = SaveDataManager.Decimal(coinSpend);
        btnEntity = entity;
    }

    /// <summary>The button's own picture stops catching the pointer; the overlay takes the clicks.</summary>
    public void BtnDisable()
    {
        if (Node.FindChild("Image")?.GetComponent<Image>() is { } image) image.RaycastTarget = false;
    }

    /// <summary>Stores the unlock under the key.</summary>
    public void Save()
    {
        Prefs.SetInt(key, 1);
        isUnlock = true;
    }

    /// <summary>Removes the overlay and gives the pointer back to every picture below the button.</summary>
    public void Clear()
    {
        if (btnEntity.IsAlive()) btnEntity.DestroyImmediate();
        btnEntity = null;
        foreach (var image in Node.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = true;
    }

    public virtual void LockBtnClick() { }
}
