using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public class KitDemoPantryTests
{
    sealed class Player : IDisposable
    {
        public readonly HeadlessHost Host = GameHost.Start();
        public readonly RecordingAudioOutput Audio;

        public Player()
        {
            Audio = new RecordingAudioOutput(Host.Runtime.Clock);
            Host.Runtime.Audio = Audio;
            Host.Load(KitDemoPantryScene.SceneName).Step();
        }

        public int Count(string container) => Host.Find(container).Get<ItemInventory>().itemCount;

        public bool Shown(string name) =>
            Host.Runtime.Scenes.Find(name) is { } n && n.ActiveInHierarchy && CanvasGroup.AlphaAt(n) > 0.99f;

        // Where the arrow hint points, once it shows.
        Vector2 Arrow()
        {
            Host.Until(() => Host.Find("GuideCanvas/arrow").ActiveSelf, "the arrow hint", 2f);
            return Host.ScreenPointOf("GuideCanvas/arrow");
        }

        void Glide(Vector2 from, Vector2 to)
        {
            for (int i = 1; i <= 12; i++) Host.MouseMove(Vector2.Lerp(from, to, i / 12f));
        }

        /// <summary>Presses the hand, follows the arrow to the sweets and then to where they go, and lets go.</summary>
        public void CarryOne(string hand)
        {
            var at = Host.ScreenPointOf(hand);
            Host.Runtime.Input.MouseMove(at);
            Host.MouseDown(at);
            var source = Arrow();
            Glide(at, source);
            Host.RunSeconds(0.3f);
            var destination = Arrow();
            Glide(source, destination);
            Host.RunSeconds(0.3f);
            Host.MouseUp(destination);
            Host.RunSeconds(0.6f);
        }

        /// <summary>Drags the tool so that its check point comes onto the target.</summary>
        public void Feed(string tool, string onto)
        {
            var grip = Host.ScreenPointOf(tool);
            var point = Host.ScreenPointOf("Canvas/" + tool + "/CheckPoint");
            Host.Drag(grip, Host.ScreenPointOf(onto) + (grip - point));
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_pointer_alone_fills_and_empties_the_box_pours_the_milk_and_eats_the_cookie()
    {
        using var p = new Player();
        var manager = p.Host.Runtime.Scenes.FindFirst<KitDemoPantryManager>()!;
        Assert.Equal(3, p.Count("tangguan"));
        Assert.True(p.Host.Find("GuideCanvas/hand").ActiveSelf);

        // Into the box, one sweet per carry; the jar's pieces fade out as the box's fade in.
        for (int i = 1; i <= 3; i++)
        {
            p.CarryOne("shou1");
            Assert.Equal(3 - i, p.Count("tangguan"));
            Assert.Equal(i, p.Count("hezi"));
        }
        Assert.Equal(0f, CanvasGroup.AlphaAt(p.Host.Find("Canvas/tangguan/tangguo0")), 2);
        Assert.Equal(1f, CanvasGroup.AlphaAt(p.Host.Find("Canvas/hezi/tangguo2")), 2);
        p.Host.Until(() => manager.stage == 1, "the second hand", 2f);

        // Out of the box onto the plate with the second hand.
        p.Host.RunSeconds(0.4f);
        for (int i = 1; i <= 3; i++) p.CarryOne("shou2");
        Assert.Equal(0, p.Count("hezi"));
        Assert.Equal(3, p.Count("panzi"));
        Assert.Equal(12, p.Audio.CountPlays("shua"));

        // The milk: the bottle is armed, poured into the glass, which fills, and carried off.
        var bottle = p.Host.Find("niunaiping").Get<DragItem>();
        p.Host.Until(() => bottle.isActive, "the bottle armed", 2f);
        p.Feed("niunaiping", "beizi");
        p.Host.Until(() => manager.stage == 3, "the milk poured", 5f);
        Assert.Equal(1, p.Audio.CountPlays("倒水"));
        Assert.True(p.Shown("Canvas/beizi/beizi_niunai"));

        // The cookie, in three bites; then the star.
        var cookie = p.Host.Find("binggan").Get<DragItem>();
        p.Host.Until(() => cookie.isActive, "the cookie armed", 2f);
        for (int bite = 1; bite <= 3; bite++)
        {
            p.Host.Until(() => !cookie.isInAction && !cookie.isBackHomeAniming, "the cookie free", 3f);
            Assert.True(cookie.Node.Path == "Canvas/binggan", $"bite {bite}: {cookie.Node.Path}");
            p.Feed("binggan", "Canvas/lianpang/zuiba");
            p.Host.RunSeconds(1.5f);
            Assert.Equal(bite, manager.bites);
            Assert.True(p.Host.Find("Canvas/binggan/looks/binggan_" + bite).ActiveSelf);
        }
        Assert.Equal(3, p.Audio.CountPlays("吃东西"));
        p.Host.Until(() => cookie.isFinish, "the cookie eaten", 3f);
        p.Host.Until(() => p.Shown("wancheng"), "the star", 3f);
        Assert.Equal(4, manager.stage);
    }
}
