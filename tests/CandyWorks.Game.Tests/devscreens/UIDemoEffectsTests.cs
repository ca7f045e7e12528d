/*
 * Runs the effects of the UI demo scene for 200 steps and judges them by what was seen on the way,
 * not by the state at the end. Both tests load the scene, sample it after each step and keep sets,
 * peaks or an order of events, since the effects repeat and their objects come and go. The
 * assertions after the loop then read these records and the log.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public sealed class UIDemoEffectsTests
{
    /// <summary>
    /// Names of the component types that must be somewhere in the scene. They are compared with
    /// GetType().Name, so a subclass would not stand in for its base.
    /// </summary>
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
    public void The_world_sprites_fade_out_and_in_together_and_the_ordered_list_brings_its_items_in_one_after_another()
    {
        using var host = GameHost.Start(0.05f);
        host.Load(UIDemoScene.SceneName);
        var sprites = host.Find("worldSprites").Children.Select(n => n.Get<SpriteRenderer>()).ToList();
        var items = Enumerable.Range(0, 3).Select(i => host.Find("showCorner").FindChild(nameof(ItemDisplayInOrderAuto) + "/item" + i)!).ToList();
        // Pairs of both sprites' alphas, rounded to one decimal so that the set stays small and
        // tiny float differences do not split a pair.
        var alphas = new HashSet<(float, float)>();
        var appeared = new List<int>();
        var wasShown = new bool[3];
        for (int f = 0; f < 200; f++)
        {
            host.Step();
            alphas.Add((MathF.Round(sprites[0].Color.A, 1), MathF.Round(sprites[1].Color.A, 1)));
            for (int i = 0; i < 3; i++)
            {
                bool now = CanvasGroup.AlphaAt(items[i]) > 0.9f && items[i].LocalScale.X > 0.9f;
                // Only the change from hidden to shown is noted. An item that stays up for 40
                // steps is one entry, and it is entered again after it has gone and come back.
                if (now && !wasShown[i]) appeared.Add(i);
                wasShown[i] = now;
            }
        }
        // Both sprites go fully out and back in, always with the same alpha.
        Assert.Contains((0f, 0f), alphas);
        Assert.Contains((1f, 1f), alphas);
        Assert.All(alphas, a => Assert.Equal(a.Item1, a.Item2));
        // Each run of the list brings its items in one after another.
        Assert.Contains("0,1,2", string.Join(",", appeared));
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void The_demo_s_lower_rows_run_every_loop_and_throw_every_effect_without_a_fault()
    {
        using var host = GameHost.Start(0.05f);
        host.Load(UIDemoScene.SceneName);
        // Inactive nodes are searched too, because an effect may be switched off at the moment of
        // the search.
        var present = host.Runtime.Scenes.FindAll<Component>(includeInactive: true).Select(c => c.GetType().Name).ToHashSet();
        Assert.All(Shown, name => Assert.Contains(name, present));

        var coins = host.Find("coins");
        var words = WordFlowEffectManager.Instance.Node;
        int starsArrived = 0, labels = 0, signs = 0, flowWords = 0;
        var highlightParents = new HashSet<Node>();
        for (int f = 0; f < 200; f++)
        {
            host.Step();
            // The highest count in a single step is kept, so the three stars asked for below must
            // be there at the same time.
            starsArrived = Math.Max(starsArrived, coins.ChildCount);
            labels = Math.Max(labels, words.Children.Count(n => n.Name.EndsWith("(Clone)", StringComparison.Ordinal)));
            signs = Math.Max(signs, host.Runtime.Scenes.FindAll<NotFit>().Count);
            flowWords = Math.Max(flowWords, host.Runtime.Scenes.FindAll<UIFlowWord>().Count);
            if (ItemSelectEffectBG.instance is { } h && h.Node.Parent is { } p) highlightParents.Add(p);
        }
        Assert.True(starsArrived >= 3, $"{starsArrived} stars reached the coins");
        Assert.True(labels >= 1);
        Assert.True(signs >= 1);
        Assert.True(flowWords >= 1);
        Assert.Equal(3, highlightParents.Count);
        // Stricter than the test above: a warning fails here as well as an error.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
