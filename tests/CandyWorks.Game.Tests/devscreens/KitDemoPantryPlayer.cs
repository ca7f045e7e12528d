/*
 * Boots the pantry scene and plays it as a user would, going where the arrow hint points instead
 * of to fixed places. A carry is press, follow the arrow to the source, follow it again to the
 * destination, release. The scene moves on by stages: the first hand's sweets, the second hand's,
 * the milk, then the cookie. Helpers wait for the state they need, since acting too early would
 * miss it.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>Plays the pantry station with the pointer alone, following the hints it shows.</summary>
sealed class KitDemoPantryPlayer : IDisposable
{
    public readonly HeadlessHost Host = GameHost.Start();
    public readonly RecordingAudioOutput Audio;

    public KitDemoPantryPlayer()
    {
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        Host.Load(KitDemoPantryScene.SceneName).Step();
    }

    public KitDemoPantryManager Manager => Host.Runtime.Scenes.FindFirst<KitDemoPantryManager>()!;

    public int Count(string container) => Host.Find(container).Get<ItemInventory>().itemCount;

    public bool Shown(string name) =>
        Host.Runtime.Scenes.Find(name) is { } n && n.ActiveInHierarchy && CanvasGroup.AlphaAt(n) > 0.99f;

    // Where the arrow hint points, once it shows.
    Vector2 Arrow()
    {
        // Fails after 2 seconds if no arrow appears. It is hidden until a hand is pressed, so call
        // this only while holding.
        Host.Until(() => Host.Find("GuideCanvas/arrow").ActiveSelf, "the arrow hint", 2f);
        return Host.ScreenPointOf("GuideCanvas/arrow");
    }

    public void Glide(Vector2 from, Vector2 to)
    {
        for (int i = 1; i <= 12; i++) Host.MouseMove(Vector2.Lerp(from, to, i / 12f));
    }

    /// <summary>Presses the hand and follows the arrow to the sweets, still holding.</summary>
    public Vector2 TakeOne(string hand)
    {
        var at = Host.ScreenPointOf(hand);
        Host.Runtime.Input.MouseMove(at);
        Host.MouseDown(at);
        var source = Arrow();
        Glide(at, source);
        // Time for the hand to take the sweet and for the arrow to turn to the next place.
        Host.RunSeconds(0.3f);
        return source;
    }

    /// <summary>Takes one sweet, follows the arrow to where it goes, and lets go there.</summary>
    public KitDemoPantryPlayer CarryOne(string hand)
    {
        var source = TakeOne(hand);
        // Read again after the pick-up: the same arrow now marks the destination.
        var destination = Arrow();
        Glide(source, destination);
        Host.RunSeconds(0.3f);
        Host.MouseUp(destination);
        Host.RunSeconds(0.6f);
        return this;
    }

    /// <summary>Drags the tool so that its check point comes onto the target.</summary>
    public KitDemoPantryPlayer Feed(string tool, string onto)
    {
        var grip = Host.ScreenPointOf(tool);
        var point = Host.ScreenPointOf("Canvas/" + tool + "/CheckPoint");
        // Shifts the drop by the distance from grip to check point. With the grip at (500, 400),
        // the point at (470, 340) and a target at (900, 300), the pointer ends at (930, 360) and
        // the check point lands on the target.
        Host.Drag(grip, Host.ScreenPointOf(onto) + (grip - point));
        return this;
    }

    public KitDemoPantryPlayer CarryAll()
    {
        // The second hand has nothing to do until the first has moved all the sweets and the stage
        // has become 1.
        for (int i = 0; i < KitDemoPantryScene.Sweets; i++) CarryOne("shou1");
        Host.Until(() => Manager.stage == 1, "the second hand", 2f);
        Host.RunSeconds(0.4f);
        for (int i = 0; i < KitDemoPantryScene.Sweets; i++) CarryOne("shou2");
        Host.Until(() => Manager.stage == 2, "the milk", 2f);
        return this;
    }

    public KitDemoPantryPlayer PourMilk()
    {
        var bottle = Host.Find("niunaiping").Get<DragItem>();
        // The bottle becomes active only some time after the stage changes; dragging it earlier
        // would do nothing.
        Host.Until(() => bottle.isActive, "the bottle armed", 2f);
        return Feed("niunaiping", "beizi");
    }

    public KitDemoPantryPlayer Bite()
    {
        var cookie = Host.Find("binggan").Get<DragItem>();
        // The cookie must be active, not being eaten and not gliding home, so that Feed measures
        // its grip where it rests.
        Host.Until(() => cookie.isActive && !cookie.isInAction && !cookie.isBackHomeAniming, "the cookie free", 3f);
        Feed("binggan", "Canvas/lianpang/zuiba");
        Host.RunSeconds(1.5f);
        return this;
    }

    public void Dispose() => Host.Dispose();
}
