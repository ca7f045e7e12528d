using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One candy's stock button on the shop shelf, named by its candy key: shows the stock, a lock until the shop
/// level reaches the candy, a "new" badge the first time it is seen unlocked, and, outside the open shop, takes
/// the player to the candy's level scene to make more.
/// </summary>
public sealed class TangguoGM : Component
{
    /// <summary>More candies than levels can ever make; a stored stock beyond it is a damaged save.</summary>
    public const int MaxStock = 1_000_000;

    /// <summary>The candy's level scene.</summary>
    public string sceneName = "";
    public Text? countShow;
    /// <summary>The stock as last read or changed.</summary>
    public int currentCount;
    public bool isUnlock;
    /// <summary>The shop is open: a click does not lead to the level.</summary>
    public bool shopMode;
    /// <summary>Shown on unlock: the candy's jar on the shelf.</summary>
    public Node? unlockSuger;
    /// <summary>The lock badge.</summary>
    public Node? unLockLevel;

    readonly Action click;

    public TangguoGM() => click = Click;

    public string NewKey => Name + "NEW";

    protected override void OnCreate()
    {
        countShow = Node.FindChild("countShow")?.GetComponent<Text>();
        unLockLevel = Node.FindChild("unLockLevel");
    }

    protected override void OnStart()
    {
        SceneChange();
        TotalCount();
    }

    public void SceneChange() => GetOrAddComponent<Button>().OnClick.AddListener(click);

    public void TotalCount()
    {
        currentCount = StoredStock(Name);
        ShowCount();
    }

    /// <summary>The candy's level scene is in the game.</summary>
    public bool LevelInGame => Runtime.Scenes.Has(sceneName);

    /// <summary>How a button whose level is not in the game yet is faded.</summary>
    public const float NotYetAlpha = 0.45f;

    public void Unlock()
    {
        // A candy whose level is not built yet can be neither made nor stocked: it stays locked, faded.
        if (!LevelInGame)
        {
            ShowNotYet();
            return;
        }
        isUnlock = true;
        GameObjectTools.SetActive(unlockSuger, true);
        GameObjectTools.SetActive(unLockLevel, false);
        var badge = Node.FindChild("new");
        if (Prefs.GetInt(NewKey, 0) != 0)
        {
            GameObjectTools.SetActive(badge, false);
            return;
        }
        Prefs.SetInt(NewKey, 1);
        GameObjectTools.SetActive(badge, true);
        MyPlaySound.SmallSuccess();
        ParticleManager.SmallSuccess(Node);
    }

    /// <summary>Takes one candy from the stock; the stock never goes below 0.</summary>
    public void Decrease()
    {
        currentCount = StoredStock(Name);
        if (currentCount <= 0) return;
        currentCount--;
        TangguoCountSave();
        ShowCount();
    }

    /// <summary>Gives one candy back and shows its jar again.</summary>
    public void CountAddOne()
    {
        currentCount = Math.Min(MaxStock, currentCount + 1);
        TangguoCountSave();
        ShowCount();
        GameObjectTools.SetActive(unlockSuger, true);
    }

    /// <summary>The stock of a candy key as stored, 0 when the save holds no sensible stock.</summary>
    public static int StoredStock(string candy) => Prefs.GetIntInRange(candy, 0, MaxStock, 0);

    public bool TangguoCountCheck() => currentCount != 0;

    public void TangguoCountSave() => Prefs.SetInt(Name, currentCount);

    /// <summary>A pop: up to 1.2 in 0.2 s and back.</summary>
    public void ScaleZoom(Node? tran) => ScalePulse.Play(tran, 1.2f, 1f, 0.2f);

    void Click()
    {
        if (!isUnlock || shopMode) return;
        var button = GetOrAddComponent<Button>();
        button.OnClick.ClearRuntimeListeners();
        MyPlaySound.SmallSuccess();
        ParticleManager.SmallSuccess(Node);
        ScaleZoom(Node);
        ScaleZoom(Node.FindChild("jiahao"));
        ScaleZoom(unlockSuger);
        MyDelayInvoke.Run(1f, GoToLevel);
    }

    void GoToLevel()
    {
        MySceneLoader.LoadScene(sceneName);
        // A level the game does not have yet is refused by the loader; the button stays usable.
        if (!Runtime.Scenes.Has(sceneName)) SceneChange();
    }

    void ShowNotYet()
    {
        GameObjectTools.SetActive(unLockLevel, true);
        GameObjectTools.SetActive(Node.FindChild("new"), false);
        GameObjectTools.SetActive(Node.FindChild("jiahao"), false);
        if (GetComponent<Image>() is { } panel) panel.Color = panel.Color.WithAlpha(NotYetAlpha);
        if (Node.FindChild("icon")?.GetComponent<Image>() is { } icon) icon.Color = icon.Color.WithAlpha(NotYetAlpha);
    }

    void ShowCount()
    {
        if (countShow.IsAlive()) countShow.Content = currentCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
