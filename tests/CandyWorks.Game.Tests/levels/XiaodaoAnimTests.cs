/*
 * Gives the knife step a strip with marks for two cuts only, and checks that it makes those two,
 * logs two errors for the others and still ends on the cut look.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.levels;

public class XiaodaoAnimTests
{
    [Fact]
    public void A_strip_with_marks_for_two_cuts_makes_those_says_which_are_missing_and_still_shows_its_cut_look()
    {
        XiaodaoAnim knife = null!;
        DragItem tool = null!;
        Node cut = null!;
        using var stage = KitStage.Start(s =>
        {
            var strip = s.Target("strip", 0, 0);
            var marks = strip.Child("pos");
            // The children of pos alternate: dao0, end0, dao1, end1. Hence the check at the end
            // compares child 2i with child 2i + 1, a mark with its own end.
            for (int i = 0; i < 2; i++)
            {
                marks.Child("dao" + i, -100 + 200 * i, 200, 40, 100).Image(Color.White).SetActive(false);
                marks.Anchor("end" + i, -100 + 200 * i, -200);
            }
            cut = strip.Child("tangjiang_4", 0, 0, 100, 100).Image(Color.White).Display(DisplayAnimType.FadeFast);
            knife = strip.AddComponent<XiaodaoAnim>();
            // The test leaves pos unassigned yet reads it right after AnimPlay, so the step must
            // have filled it by then.
            knife.tangjiang_4 = cut;
            tool = s.Tool("xiaodao", 400, 0, strip);
        });
        tool.Play();
        stage.Step();
        knife.AnimPlay(tool.Node);
        Assert.False(tool.Node.ActiveSelf);
        Assert.True(knife.pos!.GetChild(0).ActiveSelf);

        stage.Seconds(2.6f);
        Assert.Equal(2, stage.Plays("刀切"));
        Assert.True(cut.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(1, stage.Plays("小成功"));
        Assert.Equal(2, stage.Host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("no knife for cut")));
        for (int i = 0; i < 2; i++) Assert.Equal(knife.pos.GetChild(2 * i + 1).Position, knife.pos.GetChild(2 * i).Position);
        Assert.False(knife.pos.GetChild(0).ActiveSelf);
    }
}
