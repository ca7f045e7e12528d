/*
 * Sets up and runs one of three games in a shelf scene, chosen by the game type that the shared
 * SupermarketGameManager holds. OnStart hides the nodes of all three, passes on the shelf key and
 * calls the chosen game's Init method; Play then calls its Start method after a delay. Shopping
 * and restocking report back through their finEvent, while cleaning is driven by messages sent by
 * name. Finish is where the three meet: it writes the outcome under saveKey and raises this
 * class's own finEvent.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The controller of a supermarket shelf scene: shows the goods of the shelf's level, sets up the game the hub chose
/// (cleaning, shopping or restocking), starts it half a second later and, when it ends, records the result in the
/// hub's state and goes back to the hub.
/// </summary>
public sealed class GouWuManager : Singleton<GouWuManager>
{
    public const float StartDelay = 0.5f;
    public const float BackDelay = 1f;

    public string saveKey = "saveKey";
    [SceneOptional] public Node? qingJieGO;
    public ShoppingGame? shoppingGame;
    public ReplenishmentGame? replenishmentGame;
    [SceneOptional] public Node?[] shoppingDisplayGOs = [];
    [SceneOptional] public Node?[] replenishmentGOs = [];
    /// <summary>
    /// Skips only the setup step in OnStart; Play still runs and starts the game of the current
    /// type.
    /// </summary>
    public bool isTest;
    public readonly GameEvent finEvent = new();

    /// <summary>
    /// Read afresh on each use, so the type must stay the same from OnStart to Finish, or one game
    /// is set up and another started or recorded.
    /// </summary>
    static GameType Kind => SupermarketGameManager.Instance.currentGameType;

    protected override void OnStart()
    {
        if (GetComponent<GoodsLockDisplayCtrl>() is { } locks)
        {
            // The key goes in before Init, which looks up the shelf's level by it.
            locks.key = saveKey;
            locks.Init();
        }
        GameObjectTools.SetActive(shoppingGame?.Node, false);
        GameObjectTools.SetActive(replenishmentGame?.Node, false);
        GameObjectTools.SetActive(qingJieGO, false);
        foreach (var n in shoppingDisplayGOs) GameObjectTools.SetActive(n, false);
        foreach (var n in replenishmentGOs) GameObjectTools.SetActive(n, false);
        // Both games get the key before the switch below, as their Init or Load may run there.
        if (shoppingGame is not null) shoppingGame.saveKey = saveKey;
        if (replenishmentGame is not null) replenishmentGame.saveKey = saveKey;
        if (!isTest)
        {
            switch (Kind)
            {
                case GameType.BuHuo: ReplenishmentGameInit(); break;
                case GameType.GouWu: ShoppingGameInit(); break;
                case GameType.QingJie: QingJieGameInit(); break;
            }
        }
        Play();
    }

    public void Init() { }

    public void QingJieGameInit()
    {
        if (qingJieGO is null) return;
        qingJieGO.SetActive(true);
        MyMessage.SendMessageOneTime(qingJieGO, "Init");
    }

    public void ShoppingGameInit()
    {
        foreach (var n in shoppingDisplayGOs) GameObjectTools.SetActive(n, true);
        if (shoppingGame is null) return;
        shoppingGame.Node.SetActive(true);
        shoppingGame.Init();
    }

    public void ReplenishmentGameInit()
    {
        foreach (var n in replenishmentGOs) GameObjectTools.SetActive(n, true);
        // Shopping's Load is called here although its node stays hidden and its Init is not run.
        shoppingGame?.Load();
        if (replenishmentGame is null) return;
        replenishmentGame.Node.SetActive(true);
        replenishmentGame.Init();
    }

    public void Play()
    {
        if (!LimitExec.Instance.IsUsable("Play", 3f, this)) return;
        MyDelayInvoke.Run(StartDelay, () =>
        {
            switch (Kind)
            {
                case GameType.QingJie: QingJieGameStart(); break;
                case GameType.GouWu: ShoppingGameStart(); break;
                case GameType.BuHuo: ReplenishmentGameStart(); break;
            }
        });
    }

    public void QingJieGameStart()
    {
        // No listener is added for cleaning, unlike the other two games, so its end has to reach
        // Finish by a call from elsewhere.
        if (qingJieGO is not null) MyMessage.SendMessageOneTime(qingJieGO, "Play");
        // A shelf without a cleaning game of its own is done at once: the hub's day must not wait on it.
        else Finish();
    }

    public void ShoppingGameStart()
    {
        if (shoppingGame is null) return;
        // Subscribed before Play, so an end raised during Play itself is still heard.
        shoppingGame.finEvent.AddListener(Finish);
        shoppingGame.Play();
    }

    public void ReplenishmentGameStart()
    {
        if (replenishmentGame is null) return;
        replenishmentGame.finEvent.AddListener(Finish);
        replenishmentGame.Play();
    }

    public void Finish()
    {
        var gm = SupermarketGameManager.Instance;
        int shelf = ShelfOf(saveKey);
        switch (Kind)
        {
            case GameType.QingJie:
                // Cleaning looks the key up among the areas, not the shelves; an unknown key gives
                // -1 and records nothing, but the victory view still shows.
                int area = Array.FindIndex(SupermarketGameManager.AreaKeys, k => string.Equals(k, saveKey, StringComparison.OrdinalIgnoreCase));
                if (area >= 0) gm.SetDirty(area, false);
                VictoryView.Instance?.Victory();
                break;
            case GameType.GouWu:
                // Shopping marks the shelf as needing restock and restocking clears that mark, so
                // the two games feed each other.
                if (shelf >= 0) gm.SetRestock(shelf, true);
                Back();
                break;
            case GameType.BuHuo:
                if (shelf >= 0) gm.SetRestock(shelf, false);
                Back();
                break;
        }
        // Raised after the state is written and, for shopping and restocking, about a second
        // before the hub loads.
        finEvent.Invoke();
    }

    /// <summary>
    /// Ignores case and gives -1 for an unknown key. The index goes straight to SetRestock, so the
    /// array's order must match the hub's shelf numbers.
    /// </summary>
    static int ShelfOf(string key) =>
        Array.FindIndex(MyConst.allShangPinTypeNameArray, k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase));

    static void Back()
    {
        ParticleManager.BigSuccess();
        MyPlaySound.SmallSuccess();
        // The wait leaves the success effect a second on screen before the scene is replaced.
        MyDelayInvoke.Run(BackDelay, static () => MySceneLoader.LoadScene(SceneNames.Supermarket));
    }
}
