/*
 * Runs one squeeze scenario against three step components on a small stage built by KitStage. The
 * setup lambda makes the pot, container, contents, in-pot picture and anchor, and hands the last
 * three to the chosen step under that step's own field names. From there the test knows the step
 * only as a SqueezeAnim, so the three cases share every check. The checks follow the clock from
 * the moment of the drop and must stay in this order, because each wait moves the stage on for the
 * next.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The squeeze steps on one small stage: a pot with the step, its picture of the contents off to one side, a container dropped on it.</summary>
public class SqueezeFamilyTests
{
    /// <summary>
    /// A sixtieth of a second plus a tenth of a millisecond, so a range widened by it still takes
    /// in a whole frame of lateness after rounding.
    /// </summary>
    const float Frame = 1f / 60f + 1e-4f;

    // member, tilt, whether the contents glide to the picture in the pot (else to the drop target), the finish after the drop.
    [Theory]
    [InlineData(nameof(GuihuaAnim), 60f, true, 1.75f)]
    [InlineData(nameof(MaiyatangAnim), 45f, false, 2.75f)]
    [InlineData(nameof(MianhuatangAnim), 45f, false, 1.75f)]
    public void A_squeeze_tips_the_container_glides_its_contents_into_the_pot_and_slides_it_away(string member, float tilt, bool toPicture, float finishAfter)
    {
        SqueezeAnim anim = null!;
        DragItem container = null!;
        Node contents = null!, inPot = null!, point = null!;
        using var stage = KitStage.Start(s =>
        {
            var pot = s.Target("pot", 0, -200);
            container = s.Tool("container", 500, 0, pot);
            contents = container.Node.Child("contents", 0, 40, 80, 30).Image(Color.White);
            inPot = pot.Child("inPot", -150, 60, 120, 40).Image(Color.White).Display(DisplayAnimType.FadeFast);
            point = s.Canvas.Anchor("point", 200, 100);
            anim = member switch
            {
                nameof(GuihuaAnim) => pot.With<GuihuaAnim>(a => (a.guihuadao, a.guihua, a.wanli_guihua) = (point, contents, inPot)).Get<GuihuaAnim>(),
                nameof(MaiyatangAnim) => pot.With<MaiyatangAnim>(a => (a.maiyatangdao, a.maiyatang, a.wanli_maiyatang) = (point, contents, inPot)).Get<MaiyatangAnim>(),
                nameof(MianhuatangAnim) => pot.With<MianhuatangAnim>(a => (a.mianhuatangdao, a.mianhuatang, a.wanli_mianhuatang) = (point, contents, inPot)).Get<MianhuatangAnim>(),
                _ => throw new ArgumentException(member),
            };
        });
        var host = stage.Host;
        var finishes = new List<double>();
        // Keeps the times and not just a count, so the end of the test can check both when the
        // step finished and how often.
        anim.finEvent.AddListener(() => finishes.Add(host.Runtime.Clock.Time));
        container.Play();
        stage.Step();
        double drop = host.Runtime.Clock.Time;
        anim.AnimPlay(container.Node);

        Assert.Equal(point.Position.X, container.Node.Position.X, 0.001f);
        stage.Seconds(SqueezeAnim.TipSeconds + Frame);
        Assert.Equal(tilt, container.Node.LocalEulerAngles.Z, 0.5f);

        host.RunUntil(() => stage.Plays("裱花袋") > 0, 2f);
        // The sound marks the end of the glide, one second after the drop; the range runs from
        // about 0.983 to 1.034 s.
        Assert.InRange(host.Runtime.Clock.Time - drop, 1.0 - Frame, 1.0 + 2 * Frame);
        var goal = toPicture ? inPot.Position : anim.Node.Position;
        Assert.True(Vector3.Distance(goal, contents.Position) < 1e-3f, $"glided to {contents.Position}, not {goal}");
        Assert.Equal(0f, CanvasGroup.AlphaAt(contents), 3);
        Assert.True(inPot.Get<ViewItemDisplay>().isShowing);

        host.RunUntil(() => finishes.Count > 0, 4f);
        // With finishAfter at 1.75 the finish may come from about 1.733 to 1.784 s after the drop.
        Assert.InRange(finishes[0] - drop, finishAfter - Frame, finishAfter + 2 * Frame);
        Assert.False(container.Node.ActiveSelf);
        Assert.Equal(PourSteps.AwayX, container.Node.Position.X, 0.001f);
        Assert.Equal(0f, container.Node.LocalEulerAngles.Z, 0.01f);
        // Runs well past the finish so that a second finish event would show up in the list.
        stage.Seconds(1.5f);
        Assert.Single(finishes);
    }
}
