/*
 * Follows one broom drop through SaoBaAnim's whole timeline, sampling it at chosen moments after
 * the drop. The setup callback builds a small stage with a floor, holder, dust, pan, litter and a
 * UI view, and the pointer then carries the broom over the floor. From there the test only
 * advances the clock and checks positions, sounds, fades and parents. The two cases run the same
 * sweep with and without the optional pan, travel target and UI hiding.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The broom dropped on the littered floor: docked, four strokes, the litter gone, the broom handed back.</summary>
public sealed class SaoBaAnimTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Four_strokes_half_a_second_apart_sweep_the_litter_and_free_the_broom_2_2_s_after_the_drop(bool withPanAndTravel, bool hidesUi)
    {
        SaoBaAnim floor = null!;
        DragItem broom = null!;
        Node pan = null!, panPos = null!, holder = null!, travelTo = null!;
        ViewDisplay ui = null!;
        ParticleEmitter dust = null!;
        using var stage = KitStage.Start(s =>
        {
            var view = s.Canvas.Child("UIView", 0, 400, 600, 100);
            view.Child("group_0_fade").Fill().Image(Color.White);
            ui = view.AddComponent<ViewDisplay>();
            ui.HideAtStart = false;
            view.AddComponent<UIView>();
            var area = s.Target("floor", 200, -300);
            holder = s.Canvas.Child("holder", -200, -250, 10, 10);
            dust = holder.Child("dust", 0, -100, 10, 10).AddComponent<ParticleEmitter>();
            dust.Node.SetActive(false);
            travelTo = s.Canvas.Child("saoBaPos", 400, -250, 10, 10);
            pan = s.Canvas.Child("boQi", 900, -350, 100, 60);
            panPos = s.Canvas.Child("boQiPos", 500, -350, 10, 10);
            var litter = new[] { area.Child("a", -40, 0, 50, 40).Group(), area.Child("b", 40, 0, 50, 40).Group() };
            floor = area.With<SaoBaAnim>(a =>
            {
                a.saoBaRotateSlot = holder;
                a.lajiArray = litter;
                a.IsHideUIView = hidesUi;
                a.saoBaLiZi = dust;
                // Without these three references the pan and the holder have nowhere to go, and
                // the end of the test expects both at their starting places.
                if (!withPanAndTravel) return;
                a.boQi = pan;
                a.boQiPos = panPos;
                a.saoBaPos = travelTo;
            }).Get<SaoBaAnim>();
            broom = s.Tool("broom", -600, 0, area);
        });
        broom.Play();
        // The floor takes the broom on the frame its check point comes near enough.
        stage.Down(-600, 0);
        // The drag stops at the first step where the floor has taken the broom, so the drop time
        // is read on that very frame.
        for (int i = 1; i <= 10 && !broom.isInAction; i++)
        {
            var p = Vector2.Lerp(new Vector2(-600, 0), new Vector2(200, -300), i / 10f);
            stage.Move(p.X, p.Y);
        }
        double dropped = stage.Runtime.Clock.Time;
        stage.Up(200, -300);
        // Advances to t seconds after the drop, not by t seconds. Calls must therefore come in
        // rising order of t.
        void At(double t) => stage.Seconds((float)(dropped + t - stage.Runtime.Clock.Time));

        // Docked in the holder over 0.2 s; the strokes begin then, each 0.25 s out to 15 degrees and 0.25 s back.
        Assert.True(broom.isInAction);
        Assert.Same(holder, broom.Node.Parent);
        At(0.21);
        Assert.Equal(Vector3.Zero, broom.Node.LocalPosition);
        At(0.4);
        // The first stroke starts at 0.2 s, so 0.4 s is 0.2 s into its 0.25 s outward half; an
        // even swing would be at 15 * 0.8 = 12 degrees.
        Assert.InRange(holder.LocalEulerAngles.Z, 12f, SaoBaAnim.StrokeAngle);
        Assert.Equal(0, stage.Plays("shua"));
        Assert.False(dust.Node.ActiveSelf);
        At(0.5);
        // On the way back: the sound and the dust.
        Assert.Equal(1, stage.Plays("shua"));
        Assert.True(dust.Node.ActiveSelf && dust.IsPlaying);
        // Strokes start at 0.2, 0.7, 1.2 and 1.7 s and sound as they turn back, at 0.45, 0.95,
        // 1.45 and 1.95 s. That makes two sounds by 1.19 s and four by 2.15 s.
        At(1.19);
        Assert.Equal(2, stage.Plays("shua"));
        Assert.Equal(1f, CanvasGroup.AlphaAt(floor.lajiArray[0]));
        At(1.7);
        Assert.InRange(CanvasGroup.AlphaAt(floor.lajiArray[0]), 0.05f, 0.95f);
        // The view is hidden during the sweep only when IsHideUIView is set.
        Assert.Equal(!hidesUi, ui.isShowing);
        At(2.15);
        Assert.Equal(4, stage.Plays("shua"));
        Assert.True(broom.isInAction);
        Assert.All(floor.lajiArray, l => Assert.True(CanvasGroup.AlphaAt(l) < 0.1f));

        // Handed back: under its own parent again, on its way home, and done with its only target.
        At(2.25);
        Assert.False(broom.isInAction);
        // Docking moved the broom under the holder; if it stayed there it would travel with the
        // holder.
        Assert.Same(stage.Canvas, broom.Node.Parent);
        At(3);
        Assert.Equal(4, stage.Plays("shua"));
        Assert.True(broom.isFinish);
        Assert.Equal(new Vector2(-600, 0), KitStage.UiPos(broom.Node), new Vec2Near(0.5f));
        // The pan ends at boQiPos when it was wired, otherwise where it was built.
        Assert.Equal(withPanAndTravel ? new Vector2(500, -350) : new Vector2(900, -350), KitStage.UiPos(pan), new Vec2Near(0.5f));
        Assert.Equal(withPanAndTravel ? new Vector2(400, -250) : new Vector2(-200, -250), KitStage.UiPos(holder), new Vec2Near(0.5f));
        Assert.Equal(0f, holder.LocalEulerAngles.Z, 0);
        At(4);
        // A view hidden for the sweep has to be back by now; one that was never hidden is simply
        // still there.
        Assert.True(ui.isShowing);
    }
}
