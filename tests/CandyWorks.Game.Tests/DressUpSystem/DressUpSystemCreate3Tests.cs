/*
 * Checks the make-up screen. Face colours of several types work on one shared canvas and are not
 * counted as changes, while coloured eyes are worn parts that are saved, counted and sparkle. Most
 * tests open the real dress-up scene and go to the make-up stage through MakeUpOpen before they
 * touch the screen. The effect test instead builds a bare screen with named target points, so that
 * each effect's place can be compared exactly.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.DressUpSystem;

public sealed class DressUpSystemCreate3Tests
{
    /// <summary>
    /// Goes through the stage component as the game does, then lets a second pass for the stage to
    /// open. The caller disposes the run.
    /// </summary>
    static DressUpHost MakeUpOpen()
    {
        var run = new DressUpHost();
        run.Host.Find(nameof(HuanZhuangGameManager)).Get<DressUpStages>().OpenMakeUp();
        run.Host.RunSeconds(1f);
        return run;
    }

    [Theory]
    [InlineData("jm1", "yanying_zi", "shuazi_jm1")]
    [InlineData("jm2", "saihong_cheng", "fenpu_jm2")]
    [InlineData("jm3", "kouhong_mei", "kouhong_jm3")]
    public void A_colour_recolours_the_shared_face_canvas_makes_its_own_brush_hop_and_never_counts(string type, string item, string brush)
    {
        using var run = MakeUpOpen();
        var screen = run.MakeUp;
        var canvas = screen.GetBrushType(type)!;
        Assert.Equal(DressUpSystemCreate3.SharedCanvas, canvas.Node.Name);
        screen.ChangeItem(run.Item(type, item), false);
        run.Host.Step(2);
        // The brush sprites carry the item names, so the sprite at the chosen index tells which
        // colour the canvas now paints.
        Assert.Equal(item, canvas.brushSpriteArray[canvas.colorImgIndex].Name);
        // Exactly one tool may move: a brush left hopping from another type would fail here.
        foreach (var tool in new[] { "shuazi_jm1", "fenpu_jm2", "kouhong_jm3" })
            Assert.Equal(tool == brush, run.Host.Find(tool).IsTweening());
        // A colour is no worn part, so choosing one records no change.
        Assert.Empty(run.Changes);
        Assert.Null(screen.GetBrushType("jm4"));
    }

    [Fact]
    public void A_category_clicks_even_when_chosen_again_and_shows_only_its_colours()
    {
        using var run = MakeUpOpen();
        // Counted after opening, so clicks made on the way in don't matter. Two choices must add
        // at least two, which fails if the second choice of the same category is silent.
        int clicks = run.Played("click_btn");
        run.MakeUp.ChangeClass1("jm2");
        run.MakeUp.ChangeClass1("jm2");
        Assert.True(run.Played("click_btn") >= clicks + 2);
        Assert.All(run.MakeUp.class2DataList, t => Assert.Equal(t.typeName == "jm2", t.Node.ActiveSelf));
    }

    [Fact]
    public void Wiping_the_face_gives_the_canvas_its_clean_picture_back()
    {
        using var run = MakeUpOpen();
        var canvas = run.MakeUp.GetBrushType("jm1")!;
        var at = canvas.Node.Position;
        // A stroke from 0.3 left to 0.3 right of the canvas centre. With the brush change it takes
        // the canvas off its clean picture, which the next check proves; otherwise the wipe would
        // have nothing to undo.
        canvas.PaintSegment(at - new Vector3(0.3f, 0, 0), at + new Vector3(0.3f, 0, 0));
        canvas.ChangeBrush(1);
        Assert.NotSame(canvas.displayDef, canvas.imageCanvas!.Sprite);
        run.MakeUp.ClearType(run.Item("jm1", DressUpDataItem.ClearItemName));
        Assert.Same(canvas.displayDef, canvas.imageCanvas.Sprite);
    }

    [Fact]
    public void Saved_coloured_eyes_come_back_through_their_image_displays_and_a_new_colour_counts_and_sparkles_at_both_eyes()
    {
        var prefs = new PreferenceStore();
        // Stored before the host starts, because the screen reads its saved make-up as the scene
        // opens.
        prefs.SetString(DressUpScene.MakeUpDataKey, "{meitong|zi}&");
        using var run = new DressUpHost(prefs: prefs);
        var screen = run.MakeUp;
        Node Part(string item) => screen.entityDataList.First(t => t.itemName == item).Node;
        Assert.True(Part("zi").ActiveSelf);
        Assert.False(Part("lan").ActiveSelf);
        // A part that is not worn holds no sprite yet; it gets one only when chosen, as checked
        // further down.
        Assert.Null(Part("lan").Get<Image>().Sprite);
        Assert.Equal("{meitong|zi}&", screen.OutfitString());

        run.Host.Find(nameof(HuanZhuangGameManager)).Get<DressUpStages>().OpenMakeUp();
        run.Host.RunSeconds(1f);
        screen.ChangeItem(run.Item(DressUpScene.IrisType, "lan"), false);
        // One change only: neither the eyes restored from the save nor their removal is in the
        // list.
        Assert.Equal(["meitong|lan"], run.Changes);
        Assert.True(Part("lan").ActiveSelf && Part("lan").Get<Image>().Enabled);
        Assert.NotNull(Part("lan").Get<Image>().Sprite);
        Assert.False(Part("zi").ActiveSelf);
        // Read in child order, which is the order they were spawned: the first belongs to
        // mtTarget1, the second to mtTarget2.
        var sparkles = screen.Node.Children.Where(static c => c.Name == "SmallSuccess_2").Select(static c => c.Position).ToList();
        Assert.Equal(2, sparkles.Count);
        Assert.True(Vector3.Distance(screen.mtTarget1!.Position, sparkles[0]) < 1e-3f);
        Assert.True(Vector3.Distance(screen.mtTarget2!.Position, sparkles[1]) < 1e-3f);
    }

    /// <summary>
    /// Each row gives the part's name, the templates spawned in order, and where each one lands.
    /// "part", "left" and "right" are worked out from the part itself; the other places are keys of
    /// the nodes the test sets up. So eh_1 uses two fixed face points, while erhuan_1 uses offsets
    /// from the part.
    /// </summary>
    public static TheoryData<string, string[], string[]> Effects() => new()
    {
        { "mt_1", ["p2", "p2"], ["mt1", "mt2"] },
        { "toufa_1", ["p4"], ["bg"] },
        { "eh_1", ["p3", "p3"], ["eh0", "eh1"] },
        { "erhuan_1", ["p3", "p3"], ["left", "right"] },
        { "ss_1", ["p3"], ["ss"] },
        { "yf_1", ["p1"], ["yf"] },
        { "xz_1", ["p1"], ["part"] },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_worn_part_plays_its_effect_at_the_face_point_its_name_chooses(string part, string[] effects, string[] places)
    {
        using var host = GameHost.Start();
        DressUpSystemCreate3 screen = null!;
        Node target = null!;
        var at = new Dictionary<string, Node>();
        host.LoadScene("effects", () =>
        {
            var root = Ui.Canvas().Child("screen").Fill();
            screen = root.AddComponent<DressUpSystemCreate3>();
            var model = root.Child("model");
            target = model.Child(part, 100, 50, 80, 80);
            var templates = root.Child("templates");
            // The templates sit under a hidden parent of their own, so they are not direct
            // children of the screen and can't be mistaken for spawned copies.
            templates.SetActive(false);
            screen.liZiPrefab = templates.Child("p1");
            screen.liZiPrefab2 = templates.Child("p2");
            screen.liZiPrefab3 = templates.Child("p3");
            screen.liZiPrefab4 = templates.Child("p4");
            Node Place(string name, float x, float y) => at[name] = root.Child(name, x, y, 10, 10);
            screen.mtTarget1 = Place("mt1", -300, 0);
            screen.mtTarget2 = Place("mt2", 300, 0);
            screen.ehEffectTarget0 = Place("eh0", -200, 100);
            screen.ehEffectTarget1 = Place("eh1", 200, 100);
            screen.ssEffectTarget = Place("ss", 0, 300);
            screen.yfEffectTarget = Place("yf", 0, -300);
            screen.classAllHideBtn = Place("bg", -400, -200);
        });
        host.Step(2);
        screen.ShowParticle(target);
        // None of the nodes set up directly under the screen has a name starting with p, so this
        // finds just the spawned effects.
        var spawned = screen.Node.Children.Where(static c => c.Name.StartsWith('p')).ToList();
        Assert.Equal(effects, spawned.Select(static c => c.Name));
        for (int i = 0; i < places.Length; i++)
        {
            // The two offsets are not mirror images: the left one is 0.8 to the side, the right
            // one 0.8 to the side and 0.5 lower in y.
            var expected = places[i] switch
            {
                "part" => target.Position,
                "left" => target.Position + new Vector3(-0.8f, 0, 0),
                "right" => target.Position + new Vector3(0.8f, -0.5f, 0),
                var name => at[name].Position,
            };
            Assert.True(Vector3.Distance(expected, spawned[i].Position) < 1e-3f, places[i]);
        }
        host.RunSeconds(1.2f);
        // After 1.2 seconds the hair effect must be gone while the others still play. Destroyed
        // nodes are left out in case they are still listed.
        Assert.Equal(part == "toufa_1" ? 0 : effects.Length, screen.Node.Children.Count(static c => c.Name.StartsWith('p') && !c.Destroyed));
    }
}
