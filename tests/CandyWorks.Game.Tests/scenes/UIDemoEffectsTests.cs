/*
 * Runs the UI demo scene for ten seconds of host time and checks that its effects are present and
 * do their work. Presence is checked by type name, inactive objects included. The effects are then
 * watched frame by frame, since what they spawn may be gone again by the last frame. The final
 * assertions use the values gathered over the whole run.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public sealed class UIDemoEffectsTests
{
    static readonly string[] Shown =
    [
        nameof(UIScaleAnim), nameof(UIFadeAnim), nameof(UIMoveAnim), nameof(UIMoveAnim2), nameof(UIRotate), nameof(UILoopRotateAnim),
        nameof(UIDoRotate), nameof(UIDorotate), nameof(UIBounce), nameof(UIPunchRotationAnim), nameof(UIJumpAnim), nameof(UIJumpAnim1),
        nameof(CharacterSampleAnim_idle), nameof(UIFrameAnim), nameof(LoopDisplayItem), nameof(XuanzhuanAnim), nameof(AnimBG),
        nameof(UIBGLoopMoveBack), nameof(UIimageShowAndFade), nameof(UIScrollMove), nameof(WaterDisplayAnim), nameof(ItemFadeChange),
        nameof(ItemShowAnim), nameof(ImageDisplay), nameof(SlideProjector), nameof(MarkDisplayEffect), nameof(MarkDisplayEffect2),
        nameof(ItemSelectEffectBtn), nameof(WordFlowEffectManager), nameof(DisplayWithSmoke), nameof(SmokeOcclude),
    ];

    [Fact]
    public void The_demo_s_lower_rows_run_every_loop_and_throw_every_effect_without_a_fault()
    {
        // At 0.05 s a frame, the 200 steps below cover 10 seconds.
        using var host = GameHost.Start(0.05f);
        host.Load(UIDemoScene.SceneName);
        var present = host.Runtime.Scenes.FindAll<Component>(includeInactive: true).Select(c => c.GetType().Name).ToHashSet();
        Assert.All(Shown, name => Assert.Contains(name, present));

        var coins = host.Find("coins");
        var words = WordFlowEffectManager.Instance.Node;
        // These are peaks, not totals: each frame keeps the larger of the old value and the
        // current count, so counts of 1, 3, 0 leave 3.
        int starsArrived = 0, labels = 0, signs = 0, flowWords = 0;
        var highlightParents = new HashSet<Node>();
        for (int f = 0; f < 200; f++)
        {
            host.Step();
            starsArrived = Math.Max(starsArrived, coins.ChildCount);
            labels = Math.Max(labels, words.Children.Count(n => n.Name.EndsWith("(Clone)", StringComparison.Ordinal)));
            signs = Math.Max(signs, host.Runtime.Scenes.FindAll<NotFit>().Count);
            flowWords = Math.Max(flowWords, host.Runtime.Scenes.FindAll<UIFlowWord>().Count);
            // The set keeps each parent once, so the 3 expected below means the highlight sat
            // under three different nodes.
            if (ItemSelectEffectBG.instance is { } h && h.Node.Parent is { } p) highlightParents.Add(p);
        }
        Assert.True(starsArrived >= 3, $"{starsArrived} stars reached the coins");
        Assert.True(labels >= 1);
        Assert.True(signs >= 1);
        Assert.True(flowWords >= 1);
        Assert.Equal(3, highlightParents.Count);
        // Warnings fail the test as well as errors, because only Info lines are allowed.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
