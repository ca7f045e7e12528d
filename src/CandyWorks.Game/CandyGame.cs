/*
 * Registers the game's content with the engine through one entry point, Install, which takes the
 * runtime to set up. Component classes and the first templates are registered first, then the
 * scenes, then two last template sets. Two private iterators supply the scene definitions, and
 * their yield order is the registration order, player scenes ahead of developer screens. The
 * player iterator also feeds PlayerSceneNames, so one edit there changes both what is registered
 * and the names reported.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>Sets a run up for the game: its component classes, its scenes in build order, its templates.</summary>
public static class CandyGame
{
    /// <summary>The scene the program opens on.</summary>
    public const string FirstScene = SceneNames.Start;

    /// <summary>
    /// Sounds and scenes go into the runtime passed in, while the component registry and the
    /// template classes are called statically, without it.
    /// </summary>
    public static void Install(Runtime runtime)
    {
        // Taking the assembly from this class covers the component classes compiled alongside it,
        // so a new one in the same project needs no line here.
        ComponentRegistry.RegisterAssembly(typeof(CandyGame).Assembly);
        InstallSounds(runtime);
        ParticleTemplates.Register();
        EffectTemplates.Register();
        ListDragTemplates.Register();
        DressUpListTemplates.Register();
        ArrowOrbitTemplates.Register();
        LockTemplates.Register();
        // Each definition is constructed as the loop reaches it, so an exception in one scene's
        // constructor leaves the earlier ones registered and the later ones not.
        foreach (var scene in PlayerScenes()) runtime.Scenes.Register(scene);
        foreach (var scene in DeveloperScreens()) runtime.Scenes.Register(scene);
        SceneLoaderTemplates.Register();
        SupermarketTemplates.Register();
    }

    // Named sounds come from the game's synthesized clips; a name the game has no sound for gives null,
    // which the player skips with one log line.
    static void InstallSounds(Runtime runtime)
    {
        var sounds = runtime.Sounds;
        // The lookup runs when a clip is asked for by name, not here. Contains is checked first so
        // that Get is called only with names in the catalog.
        sounds.ClipSource = static name => SoundCatalog.Contains(name) ? SoundCatalog.Get(name) : null;
        // Only looping names are touched; the others keep whatever setting the player already has.
        foreach (var name in SoundCatalog.Names)
            if (SoundCatalog.IsLoop(name)) sounds.SetLooping(name, true);
    }

    /// <summary>The names of the scenes a player reaches from the title, in build order.</summary>
    public static IEnumerable<string> PlayerSceneNames
    {
        get
        {
            // Every enumeration builds new scene objects just to read their names, and they are
            // not the instances Install registered. Keep the result in a list if it is needed
            // repeatedly.
            foreach (var scene in PlayerScenes()) yield return scene.Name;
        }
    }

    // The build list: every scene a player reaches, in build order, then the developer screens.
    static IEnumerable<SceneDefinition> PlayerScenes()
    {
        yield return new StartScene();
        yield return new HomeScene();
        yield return new MapScene();
        yield return new SupermarketScene();
        yield return new DressUpScene();
        // One scene per shelf, in the order of ShelfRow.All, so the number of shelves shifts
        // everything after it: with 3 shelves, the first counter scene is the ninth yielded (5 + 3
        // + 1).
        foreach (var shelf in ShelfRow.All) yield return new ShelfScene(shelf);
        // Both counters share one class and differ only by the key passed in.
        yield return new CounterScene(MyConst.shouYinTaiKey);
        yield return new CounterScene(MyConst.chengZhongTaiKey);
        yield return new StockRoomScene();
        yield return new Lv1Scene();
        yield return new Lv2Scene();
        yield return new Lv3Scene();
        yield return new Lv4Scene();
        yield return new Lv5Scene();
        yield return new Lv6Scene();
        yield return new Lv7Scene();
        yield return new Lv8Scene();
        yield return new Lv9Scene();
        yield return new Lv10Scene();
        yield return new GamesRoomScene();
        yield return new UnlockGameScene();
        yield return new YouQiTongGameScene();
        yield return new DropClickGameScene();
        yield return new GhostGameScene();
        yield return new PuzzleGameScene();
        yield return new ScoreShowScene();
        yield return new ChengJiDanShowScene();
        yield return new StageShowScene();
        yield return new ComicShowScene();
        yield return new DianXianGameScene();
        yield return new DragDrawLineGameScene();
        yield return new PaoPaoGameScene();
        yield return new JianDaoGameScene();
        yield return new QieXianGameScene();
        yield return new DockCutGameScene();
        yield return new FruitCutGameScene();
    }

    // Developer screens, opened with --scene.
    static IEnumerable<SceneDefinition> DeveloperScreens()
    {
        yield return new CoreDemoScene();
        yield return new UIDemoScene();
        yield return new UIDemoPartsScene();
        yield return new KitDemoScene();
        // The same class is also yielded among the player scenes without this argument; this
        // variant stays out of PlayerSceneNames.
        yield return new DockCutGameScene(clips: true);
        yield return new KitDemoPantryScene();
        yield return new KitDemoCarryScene();
        yield return new KitDemoColourTraysScene();
        yield return new KitDemoPaintScene();
        yield return new KitDemoListScene();
        yield return new KitDemoPipingScene();
        yield return new KitDemoChainScene();
        yield return new KitDemoGamesScene();
        yield return new KitDemoTouchScene();
        yield return new KitDemoWorkbenchScene();
        yield return new KitDemoDragScene();
        yield return new KitDemoRewardsScene();
        yield return new KitDemoChannelsScene();
        yield return new KitDemoRollingScene();
        yield return new KitDemoSavingScene();
        yield return new KitDemoCountedDropsScene();
        yield return new KitDemoCoinLockScene();
        yield return new KitDemoStepsScene();
        yield return new UIDemoDressUpScene();
    }
}
