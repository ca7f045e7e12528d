/*
 * Checks the reveals that bring an object onto the canvas: hidden at first, made visible by Show
 * or the AnimPlay message, then scaled, spun or moved along a path. Each test builds its object
 * and sets its fields inside the KitStage callback, then moves the stage's clock to known points
 * and reads scale, angle, opacity or position. The guide test differs, as it follows an outline
 * that two other messages fade in and out.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.ui;

public class ItemDisplayAnimTests
{
    [Fact]
    public void With_the_defaults_the_object_pops_in_past_full_size_and_settles_with_its_sounds()
    {
        ItemDisplayAnim pop = null!;
        using var stage = KitStage.Start(s => pop = s.Canvas.Child("dress", 0, 0, 100, 100).AddComponent<ItemDisplayAnim>());
        Assert.Equal(0f, CanvasGroup.AlphaAt(pop.Node), 3);
        Assert.False(pop.Node.Get<CanvasGroup>().BlocksRaycasts);
        int shows = 0;
        pop.showEvent.AddListener(() => shows++);

        pop.Node.SendMessage("AnimPlay");
        Assert.Equal(1, shows);
        Assert.Equal(1f, CanvasGroup.AlphaAt(pop.Node), 3);
        Assert.Equal(1, stage.Plays("huanyifu"));
        stage.Step();
        Assert.True(pop.Node.LocalScale.X < 0.2f);
        stage.Seconds(0.5f);
        // Half a second in, the object is larger than its final size, and the closing sound must
        // not have played yet; both are settled a little after one second.
        Assert.Equal(1.1f, pop.Node.LocalScale.X, 1);
        Assert.Equal(0, stage.Plays("小成功"));
        stage.Seconds(0.55f);
        Assert.Equal(1f, pop.Node.LocalScale.X, 3);
        Assert.Equal(1, stage.Plays("小成功"));
    }

    [Fact]
    public void Spinning_over_two_seconds_turns_a_quarter_every_half_second_and_ends_where_it_began()
    {
        ItemDisplayAnim pop = null!;
        using var stage = KitStage.Start(s =>
        {
            pop = s.Canvas.Child("star", 0, 0, 100, 100).AddComponent<ItemDisplayAnim>();
            pop.IsRotate = true;
            pop.time = 2f;
            pop.topLayerWhenAnim = true;
        });
        pop.Show();
        Assert.Equal(ItemDisplayAnimBase.TopOrder, pop.Node.Get<Canvas>().SortingOrder);
        stage.Seconds(0.5f);
        // A full turn in two seconds is 180 degrees a second, so 0.5 seconds give 90 and a whole
        // second gives 180; the last wait runs 0.05 seconds over so that the turn has ended.
        Assert.Equal(90f, Angle(pop.Node), 0);
        stage.Seconds(0.5f);
        Assert.Equal(180f, Angle(pop.Node), 0);
        stage.Seconds(1.05f);
        Assert.Equal(0f, Angle(pop.Node), 0);
        // The raised layer the reveal added is gone again.
        Assert.Null(pop.Node.GetComponent<Canvas>());
    }

    static float Angle(Node n)
    {
        // The first remainder can be negative in C#, so 360 is added before the second: -90
        // becomes 270, and 450 becomes 90.
        float a = ((n.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        // An angle just short of a full turn, such as 359.8, counts as 0; rounded to 360 it would
        // fail the comparison with 0.
        return a > 359.5f ? 0f : a;
    }

    [Fact]
    public void The_scale_up_reveal_answers_the_drop_message_like_show()
    {
        ItemDisplayAnim3 grow = null!;
        using var stage = KitStage.Start(s =>
        {
            grow = s.Canvas.Child("candy", 0, 0, 100, 100).AddComponent<ItemDisplayAnim3>();
            grow.Node.LocalScale = new Vector3(0.2f);
            grow.scaleEndValue = 1.5f;
        });
        Assert.Equal(0f, CanvasGroup.AlphaAt(grow.Node), 3);
        grow.Node.SendMessage("AnimPlay");
        Assert.Equal(1f, CanvasGroup.AlphaAt(grow.Node), 3);
        // The reveal lifts the object with a canvas of its own, although topLayerWhenAnim is not
        // set here; that canvas must be gone when the growth has ended.
        Assert.True(grow.Node.Get<Canvas>().OverrideSorting);
        stage.Seconds(1.05f);
        Assert.Equal(1.5f, grow.Node.LocalScale.X, 3);
        Assert.Equal(1, stage.Plays("huanyifu"));
        Assert.Null(grow.Node.GetComponent<Canvas>());
    }

    [Fact]
    public void The_outline_guide_fades_in_on_show_guide_and_out_on_hide_guide()
    {
        ItemDisplayAnimWithGuide pop = null!;
        Node outline = null!;
        using var stage = KitStage.Start(s =>
        {
            pop = s.Canvas.Child("hat", 0, 0, 100, 100).AddComponent<ItemDisplayAnimWithGuide>();
            outline = s.Canvas.Child("xuxian", 0, 0, 100, 100).Group(0f, blocksRaycasts: false);
            pop.xuXian = outline;
        });
        pop.Node.SendMessage("ShowGuide");
        stage.Seconds(0.3f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(outline), 3);
        // The guide here is the outline alone; the stage's arrow must stay inactive.
        Assert.False(stage.Guide.arrow!.ActiveSelf);
        pop.Node.SendMessage("HideGuide");
        stage.Seconds(0.3f);
        Assert.Equal(0f, CanvasGroup.AlphaAt(outline), 3);
    }

    [Fact]
    public void A_path_reveal_starts_hidden_on_its_first_waypoint_and_travels_the_path()
    {
        ItemDisplayAnim2 travel = null!;
        Node end = null!;
        using var stage = KitStage.Start(s =>
        {
            var node = s.Canvas.Child("bird", 0, 0, 100, 100);
            var path = node.AddComponent<UIMovePath>();
            path.moveTran = node;
            end = s.Canvas.Child("p1", 400, 0, 10, 10);
            path.posArray = [s.Canvas.Child("p0", -400, 0, 10, 10), end];
            travel = node.AddComponent<ItemDisplayAnim2>();
            travel.movePath = path;
        });
        // Before a call to Show, the object already stands on the path's first point, p0, although
        // it was created at 0.
        Assert.Equal(new Vector2(-400, 0), KitStage.UiPos(travel.Node), new Vec2Near(0.5f));
        Assert.Equal(0f, CanvasGroup.AlphaAt(travel.Node), 3);
        travel.Show();
        Assert.Equal(1f, CanvasGroup.AlphaAt(travel.Node), 3);
        stage.Seconds(3f);
        Assert.Equal(KitStage.UiPos(end), KitStage.UiPos(travel.Node), new Vec2Near(1f));
        Assert.Equal(1, stage.Plays("huanyifu"));
    }
}
