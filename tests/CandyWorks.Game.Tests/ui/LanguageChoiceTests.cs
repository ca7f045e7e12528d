/*
 * Checks the language choice from the title's dialog onward: the stored preference, the reloaded
 * title, the loading screen, the candy shop's stories and the next run. One theory opens each
 * player scene in both languages and searches its texts for letters of the other one, leaving out
 * objects that belong to that other language. The language is read from the preferences, so tests
 * that need a certain one store it before the first scene loads. ReachableButtons serves to show
 * that the open dialog shields the title.
 */
using System.Text.RegularExpressions;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public sealed partial class LanguageChoiceTests
{
    [Theory]
    [InlineData(MyAppLanguageType.English, "chineseBtn", MyAppLanguageType.Chinese)]
    [InlineData(MyAppLanguageType.Chinese, "englishBtn", MyAppLanguageType.English)]
    public void Choosing_a_language_on_the_title_reopens_it_and_the_candy_shop_tells_its_stories_in_it(
        MyAppLanguageType before, string button, MyAppLanguageType after)
    {
        using var host = GameHost.Start();
        // A language the player picked on an earlier visit.
        host.Prefs.SetInt(MyAppLanguage.key, (int)before);
        host.Prefs.SetInt(MyAppLanguage.ChosenKey, 1);
        host.Load(CandyGame.FirstScene).Step();
        ConsentPlay.Agree(host);
        // The sprite is compared by reference, so the catalog has to hand out the same object for
        // the same name.
        Assert.Same(PictureCatalog(before == MyAppLanguageType.Chinese ? "logo_cn" : "logo"), host.Find("logo").Get<Image>().Sprite);

        WholeLoopTests.TapWhenOffered(host, host.Find("languageBtn"));
        Assert.True(host.Find("languageView").ActiveInHierarchy);
        // The tick stands on the language in use.
        Assert.Equal(before == MyAppLanguageType.English, host.Find("languageView").FindChild("panel/englishBtn/tick")!.ActiveSelf);
        Assert.Equal(before == MyAppLanguageType.Chinese, host.Find("languageView").FindChild("panel/chineseBtn/tick")!.ActiveSelf);
        WholeLoopTests.TapWhenOffered(host, host.Find(button));
        Assert.Equal((int)after, host.Prefs.GetInt(MyAppLanguage.key));

        // The loading screen that covers the reload already speaks the new language.
        host.Until(() => LoaderCaption(host) is { ActiveInHierarchy: true }, "the loading screen", 5f);
        Assert.Equal(GameTexts.Loading.In(after), LoaderCaption(host)!.Get<Text>().Content);
        // Waits for the loader to finish, not for the scene's name, as the name is the same before
        // and after the reload.
        host.Until(() => !MySceneLoader.Instance!.Loading, "the title again", 10f);
        Assert.Equal(StartScene.SceneName, host.ActiveScene);
        Assert.Same(PictureCatalog(after == MyAppLanguageType.Chinese ? "logo_cn" : "logo"), host.Find("logo").Get<Image>().Sprite);
        Assert.Null(host.Runtime.Scenes.Find("languageView"));

        WholeLoopTests.TapWhenOffered(host, host.Find("startBtn"));
        host.Until(() => host.ActiveScene == HomeScene.SceneName, "the home map", 10f);
        WholeLoopTests.TapWhenOffered(host, host.Find("tangguodian"));
        host.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop", 10f);
        var mgr = host.Runtime.Scenes.FindFirst<MapGameMGR>()!;
        host.Until(() => mgr.plot0!.isPlaying, "the first story", 10f);
        Assert.Equal(GameTexts.Welcome.In(after), mgr.plot0!.Node.FindChild("Text0/line")!.Get<Text>().Content);
        Assert.Equal(GameTexts.CustomersCome.In(after), mgr.plot0.Node.FindChild("Text1/line")!.Get<Text>().Content);
        Assert.Equal(GameTexts.DragCandy.In(after), mgr.plot8!.Node.FindChild("Text0/line")!.Get<Text>().Content);
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    /// <summary>The buttons of the scene a tap reaches, leaving out those below <paramref name="inside"/>.</summary>
    internal static List<string> ReachableButtons(HeadlessHost host, Node? inside = null) =>
        [.. host.Runtime.Scenes.FindAll<Button>()
            .Where(b => b.Node.ActiveInHierarchy && (inside is null || !Under(b.Node, [inside])) && OnScreen(host, b.Node) && host.IsReachable(b.Node))
            .Select(static b => b.Node.Path)];

    /// <summary>
    /// A locator that is missing or gives no point counts as off the screen, since the pattern
    /// matches only a real point; the screen's edges count as inside.
    /// </summary>
    static bool OnScreen(HeadlessHost host, Node node) =>
        host.Runtime.ScreenPointLocator?.Invoke(node) is { } p && p.X >= 0 && p.Y >= 0 && p.X <= host.Runtime.Screen.Width && p.Y <= host.Runtime.Screen.Height;

    [Theory]
    [InlineData(ADType.Google)]
    [InlineData(ADType.Honor)]
    public void With_the_language_dialog_open_nothing_behind_it_takes_a_tap(ADType channel)
    {
        using var host = GameHost.Start();
        host.Runtime.SetService(new LaunchOptions { Channel = channel.ToString() });
        host.Load(CandyGame.FirstScene).Step();
        ConsentPlay.Agree(host);
        host.RunSeconds(2f);
        // Taken first as a control: with the dialog shut the list must hold moreGameBtn, otherwise
        // the empty list later would prove nothing.
        var behind = ReachableButtons(host);
        Assert.Contains(behind, static p => p.EndsWith("moreGameBtn", StringComparison.Ordinal));

        WholeLoopTests.TapWhenOffered(host, host.Find("languageBtn"));
        host.RunSeconds(0.5f);
        var view = host.Find("languageView");
        // Buttons of the dialog itself are left out, because they have to stay reachable; the next
        // two checks make sure of that.
        Assert.Empty(ReachableButtons(host, view));
        Assert.True(host.IsReachable(view.FindChild("panel/closeBtn")!));
        Assert.True(host.IsReachable(view.FindChild("panel/englishBtn")!));
    }

    [Fact]
    public void The_choice_is_kept_in_the_preferences_file_and_the_next_run_opens_in_it()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cw-lang-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "prefs.json");
        try
        {
            // The first host is saved and disposed before the second opens the same file, as a
            // restart of the game would do.
            using (var host = new HeadlessHost(prefs: new FilePreferenceStore(file)))
            {
                CandyGame.Install(host.Runtime);
                host.Load(CandyGame.FirstScene).Step();
                // A first run on an English device stores English.
                Assert.Equal((int)MyAppLanguageType.English, host.Prefs.GetInt(MyAppLanguage.key, -1));
                ConsentPlay.Agree(host);
                WholeLoopTests.TapWhenOffered(host, host.Find("languageBtn"));
                WholeLoopTests.TapWhenOffered(host, host.Find("chineseBtn"));
                host.Prefs.Save();
            }
            using var next = new HeadlessHost(prefs: new FilePreferenceStore(file));
            CandyGame.Install(next.Runtime);
            next.Load(CandyGame.FirstScene).Step();
            Assert.Same(PictureCatalog("logo_cn"), next.Find("logo").Get<Image>().Sprite);
            Assert.True(MyAppLanguage.IsChinese);
        }
        finally
        {
            // Runs after a failed check too, when the folder may not have been made yet. The
            // second host is disposed by now, as its using ends with the try block.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Two rows a scene, one per language: ten scenes give twenty cases.
    /// </summary>
    public static TheoryData<string, MyAppLanguageType> PlayerScenes()
    {
        var data = new TheoryData<string, MyAppLanguageType>();
        foreach (var scene in CandyGame.PlayerSceneNames)
        {
            data.Add(scene, MyAppLanguageType.English);
            data.Add(scene, MyAppLanguageType.Chinese);
        }
        return data;
    }

    // A text in the other language's letters is one that does not follow the choice: Latin letters in Chinese,
    // Chinese characters in English. The count mark "X" before a number is no word.
    [Theory]
    [MemberData(nameof(PlayerScenes))]
    public void No_screen_a_player_reaches_shows_a_text_of_the_other_language(string scene, MyAppLanguageType language)
    {
        using var host = GameHost.Start();
        host.Prefs.SetInt(MyAppLanguage.key, (int)language);
        // The ad hub and the loader come with the title and stay; their texts are checked in every scene.
        host.Load(CandyGame.FirstScene).Step();
        _ = MySceneLoader.Instance;
        host.Load(scene).Step(3);
        var other = language == MyAppLanguageType.Chinese ? Latin() : Chinese();
        var shownOnlyInOther = OtherLanguageObjects(host, language);
        var wrong = new List<string>();
        // Inactive texts are searched too, since a dialog or a later story may be hidden at this
        // moment and still be seen by the player afterwards.
        foreach (var text in host.Runtime.Scenes.FindAll<Text>(includeInactive: true))
        {
            // Each language's button names it in its own words.
            if (text.Node.Name is "englishBtn" or "chineseBtn" || text.Node.Parent?.Name is "englishBtn" or "chineseBtn") continue;
            if (Under(text.Node, shownOnlyInOther)) continue;
            // A localized text is judged by the value it holds for the language under test, so the
            // check does not depend on the item having already written that value into the text.
            string content = text.GetComponent<MyLocalizationTextItem>() is { } item
                ? (language == MyAppLanguageType.Chinese ? item.chineseValue : item.englishValue)
                : text.Content;
            // The count mark goes before the match: "X3" becomes "3" and passes in Chinese,
            // whereas "XL" keeps its X and is reported.
            if (other.IsMatch(CountMark().Replace(content, ""))) wrong.Add(text.Node.Path + ": " + content);
        }
        Assert.Empty(wrong);
    }

    // The objects a language switch shows only in the other language.
    static HashSet<Node> OtherLanguageObjects(HeadlessHost host, MyAppLanguageType language)
    {
        // For Chinese the English objects are gathered, and the other way round; a field left null
        // adds nothing.
        bool chinese = language == MyAppLanguageType.Chinese;
        var set = new HashSet<Node>();
        foreach (var item in host.Runtime.Scenes.FindAll<MyLocalizationGOItem>(includeInactive: true))
            if ((chinese ? item.englishGO : item.chineseGO) is { } node) set.Add(node);
        foreach (var offer in host.Runtime.Scenes.FindAll<Reward2>(includeInactive: true))
            if ((chinese ? offer.en : offer.cn) is { } node) set.Add(node);
        return set;
    }

    /// <summary>
    /// Starts with the node itself and climbs to the root, so a node in the set counts as under
    /// itself.
    /// </summary>
    static bool Under(Node node, HashSet<Node> roots)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (roots.Contains(n)) return true;
        return false;
    }

    /// <summary>
    /// The full name is needed in the call, because inside this class PictureCatalog alone means
    /// this method.
    /// </summary>
    static Sprite PictureCatalog(string name) => CandyWorks.Game.Art.PictureCatalog.GetSprite(name);

    /// <summary>
    /// Null both when there is no loader and when the caption is not found in it, so a wait can
    /// simply go on asking.
    /// </summary>
    static Node? LoaderCaption(HeadlessHost host) =>
        MySceneLoader.Instance is { } loader ? loader.Node.FindChild("LoadingScreen/tongYong/loadingTxt") : null;

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex Latin();

    /// <summary>
    /// The ranges take in Chinese punctuation and full-width forms as well as characters, so an
    /// English text with a full-width comma is reported too.
    /// </summary>
    [GeneratedRegex("[\u3000-\u303F\u3400-\u9FFF\uF900-\uFAFF\uFF00-\uFFEF]")]
    private static partial Regex Chinese();

    [GeneratedRegex("X(?=[0-9])")]
    private static partial Regex CountMark();
}
