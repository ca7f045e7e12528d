using System.Globalization;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A lock over a button until it is unlocked for good: the unlock is one integer (1) in the preference store under
/// <see cref="key"/>. While locked, an overlay showing the price lies over the button and takes its clicks, and the
/// button's picture "Image" stops catching the pointer. What a click on the overlay does is the subclass's.
/// </summary>
public abstract class GoldCoinLockBtnBase : Component
{
    /// <summary>The overlay loaded by path when the scene sets none.</summary>
    public const string TemplatePath = "GoldCoinLockBtnPrefab";

    public bool isUnlock;
    /// <summary>The price the overlay shows.</summary>
    public int coinSpend;
    /// <summary>The preference key; empty means built from the ancestors when the object wakes.</summary>
    public string key = "";
    /// <summary>The overlay; when none is set, the template at <see cref="TemplatePath"/>.</summary>
    [SceneOptional] public Node? btnPrefab;
    [SceneOptional] public Node? btnEntity;
    /// <summary>No overlay is made.</summary>
    public bool unCreateLock;

    protected GoldCoinLockBtnBase() => coinSpend = 1;

    protected override void OnCreate() => WakeSetUp();

    protected override void OnStart() => StartSetUp();

    protected virtual void WakeSetUp()
    {
        if (string.IsNullOrEmpty(key)) key = LockKeys.FromAncestors(Node);
        if (Prefs.GetInt(key, 0) == 1)
        {
            isUnlock = true;
            return;
        }
        if (!isUnlock) Create();
    }

    protected virtual void StartSetUp()
    {
        if (!isUnlock) Invoke(nameof(BtnDisable), 0.1f);
    }

    /// <summary>What a click on the overlay does.</summary>
    public virtual void LockBtnClick() { }

    public void Load()
    {
        if (Prefs.GetInt(key, 0) == 1) isUnlock = true;
    }

    public void Create()
    {
        if (unCreateLock) return;
        Clear();
        var entity = LockOverlay.Lay(Node, btnPrefab, TemplatePath, LockBtnClick);
        if (entity is null) return;
        if (entity.GetComponentInChildren<Text>(includeInactive: true) is { } price)
            price.Content = coinSpend.ToString(CultureInfo.InvariantCulture);
        btnEntity = entity;
    }

    /// <summary>The button's picture stops catching the pointer, so the overlay takes the clicks.</summary>
    public void BtnDisable()
    {
        if (Node.FindChild("Image")?.GetComponent<Image>() is { } image) image.RaycastTarget = false;
    }

    /// <summary>Stores the unlock.</summary>
    public void Save()
    {
        Prefs.SetInt(key, 1);
        isUnlock = true;
    }

    /// <summary>Removes the overlay and gives every picture below the button the pointer again.</summary>
    public void Clear()
    {
        if (btnEntity.IsAlive()) btnEntity.Destroy();
        btnEntity = null;
        foreach (var image in Node.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = true;
    }
}
