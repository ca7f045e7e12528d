/*
 * Plays one dressing and make-up from start to finish by pointer, then goes on to the supermarket.
 * The steps form a single chain: the dress must be rubbed in before the finish button can be
 * tapped, and the dressing finished before the make-up begins. Time is run between a step and its
 * picture so that movement can settle.
 */
using System.Numerics;
using CandyWorks.Game.Tests.scenes;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The dress-up scene drawn in a real window at each stage of a dressing and a make-up, and the supermarket's copy
/// of the model afterwards. Set CANDYWORKS_DRESSUP_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DressUpWindowTests
{
    [SkippableFact]
    public void Every_stage_of_the_dressing_and_the_make_up_is_drawn()
    {
        // Checked before the scene is built, so a machine without a window skips the test instead
        // of failing.
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var play = new DressUpPlay();
        // Declared after play, so it is disposed first, while the runtime it draws from still
        // exists.
        using var shots = new ShotFolder("CANDYWORKS_DRESSUP_SHOTS", play.Host.Runtime);
        play.Host.RunSeconds(1f);
        shots.Shot("dressup-1-open.png");
        play.Choose("toufa", "tf3");
        play.Host.RunSeconds(0.5f);
        shots.Shot("dressup-2-hair.png");
        play.Choose("shangyi", "sy2").Choose("kuzi", "xy3").Choose("xiezi", "xz2");
        play.Choose("erhuan", "eh2");
        play.Host.RunSeconds(0.8f);
        shots.Shot("dressup-3-earrings.png");
        play.Choose("qunzi", "qz3");
        play.Host.RunSeconds(0.8f);
        shots.Shot("dressup-4-dress-waiting.png");
        // Half dressed while the dress waits for the wand: no tick.
        Assert.False(play.Reachable("finishBtn"));
        play.RubIn("qunzi_3");
        play.Host.RunSeconds(0.5f);
        shots.Shot("dressup-5-dress-rubbed.png");
        play.Tap("finishBtn");
        play.Host.RunSeconds(1f);
        shots.Shot("dressup-6-finished.png");
        play.Tap("huazhuangBtn");
        play.Host.RunSeconds(1f);
        shots.Shot("dressup-7-make-up.png");
        // Two strokes at mirrored x, 62 either side of the middle; the next tool does the same at
        // 104, and the last paints once in the centre.
        play.Paint("shuazi_jm1", new Vector2(-62, 22), 90).Paint("shuazi_jm1", new Vector2(62, 22), 90);
        play.Paint("fenpu_jm2", new Vector2(-104, -52), 60).Paint("fenpu_jm2", new Vector2(104, -52), 60);
        play.Paint("kouhong_jm3", new Vector2(0, -90), 80);
        play.Choose(DressUpScene.IrisType, "zi");
        play.Host.RunSeconds(0.5f);
        shots.Shot("dressup-8-made-up.png");
        play.Tap("huazhuangFinishBtn");
        play.Host.RunSeconds(1.5f);
        shots.Shot("dressup-9-dressed-and-made-up.png");
        // The eyes chosen on the make-up screen must also show on the dressing model.
        Assert.True(play.Dressing.Model!.FindChild(DressUpModelParts.EyesName + "/model/mt_zi")!.ActiveInHierarchy);
        play.Tap("nextBtn");
        play.Host.Until(() => play.Host.ActiveScene == SceneNames.Supermarket, "the supermarket", 10f);
        // The scene becomes active while still covered, so the picture waits until a button can be
        // reached.
        play.Host.Until(() => play.Reachable("huanZhuangBtn"), "the supermarket uncovered", 10f);
        play.Host.RunSeconds(0.5f);
        shots.Shot("dressup-10-supermarket.png");
    }
}
