/*
 * Covers MyMessage, a record that calls a method by name on the components of a target node, and
 * MyGameStart, which sends such a record after a delay. Small recording components stand on the
 * target and list what reached them. The tests go through delivery, errors, the constructors and
 * what happens to a record when its node is copied.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class MyMessageTests
{
    /// <summary>
    /// Lamp and Bell share method names, but Show takes a parameter only here, so one message can
    /// test both forms of a call.
    /// </summary>
    sealed class Lamp : Component
    {
        public readonly List<string> got = [];
        public void Play() => got.Add("Play");
        public void Show(object? v) => got.Add("Show:" + v);
    }

    sealed class Bell : Component
    {
        public readonly List<string> got = [];
        public void Play() => got.Add("Play");
        public void Show() => got.Add("Show");
    }

    /// <summary>
    /// Carries a record as a component field for the copy test, and has neither Play nor Show, so
    /// it also serves as a receiver without the method.
    /// </summary>
    sealed class Holder : Component
    {
        public MyMessage message = new();
    }

    static (Node Target, Lamp Lamp, Bell Bell) Target()
    {
        var go = new Node("target");
        return (go, go.AddComponent<Lamp>(), go.AddComponent<Bell>());
    }

    [Fact]
    public void Without_a_live_target_nothing_is_sent()
    {
        using var host = GameHost.Start();
        var (go, lamp, _) = Target();

        Assert.False(new MyMessage().SendMessage());
        // A destroyed target counts as none: SendMessage returns false and does not throw.
        go.DestroyImmediate();
        Assert.False(new MyMessage(go).SendMessage());
        Assert.Empty(lamp.got);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Bell")]
    public void A_message_reaches_every_component_of_the_target_with_or_without_a_parameter(string componentName)
    {
        using var host = GameHost.Start();
        var (go, lamp, bell) = Target();
        go.AddComponent<Holder>();

        // The component name does not narrow the delivery. With "Bell" the Lamp still gets the
        // message; the name only has to exist on the target.
        Assert.True(new MyMessage(go, "Show", componentName, 7).SendMessage());
        Assert.True(new MyMessage(go).SendMessage());
        // True means that the message was sent, not that a component had the method.
        Assert.True(MyMessage.SendMessageOneTime(go, "NoSuchMethod", componentName));

        Assert.Equal(["Show:7", "Play"], lamp.got);
        Assert.Equal(["Show", "Play"], bell.got);
    }

    [Fact]
    public void A_component_name_the_target_lacks_throws_and_delivers_nothing()
    {
        using var host = GameHost.Start();
        var (go, lamp, _) = Target();

        // This target has no Holder, and the check comes before delivery, so the Lamp stays silent
        // although it has Play.
        Assert.Throws<InvalidOperationException>(() => MyMessage.SendMessageOneTime(go, "Play", "Holder"));
        // Null is not the same as the empty default name: it throws. The static call also throws
        // on a null target, where the instance method returns false.
        Assert.Throws<ArgumentNullException>(() => MyMessage.SendMessageOneTime(go, "Play", null!));
        Assert.Throws<ArgumentNullException>(() => MyMessage.SendMessageOneTime(null, "Play"));
        Assert.Empty(lamp.got);
    }

    [Fact]
    public void Constructors_fill_the_record_and_a_copy_leaves_the_value_behind()
    {
        using var host = GameHost.Start();
        var (go, _, bell) = Target();

        var plain = new MyMessage();
        var full = new MyMessage(go, "Hide", "Lamp", 3);
        // The copy takes target, method and component name but not the value, while the source
        // keeps its 3.
        var copy = new MyMessage(full);
        // Given a component, this constructor stores the name of its type, "Bell".
        var through = new MyMessage(go, "Restart", bell);

        Assert.Equal(("Play", "", (Node?)null, (object?)null), (plain.MessageName, plain.ComponentName, plain.TargetGO, plain.value));
        Assert.Equal((go, "Hide", "Lamp", (object?)null), (copy.TargetGO!, copy.MessageName, copy.ComponentName, copy.value));
        Assert.Equal(3, full.value);
        Assert.Equal("Bell", through.ComponentName);
        Assert.Null(through.value);
    }

    [Fact]
    public void A_copied_object_carries_its_own_record_aimed_inside_the_copy()
    {
        using var host = GameHost.Start();
        var root = new Node("button");
        var (inner, _, _) = Target();
        // The target becomes part of the tree to be copied, while the second record aims at a node
        // outside it.
        inner.SetParent(root);
        var outside = new Node("outside");
        var holder = root.AddComponent<Holder>();
        holder.message = new MyMessage(inner, "Show", "", "x");
        var second = root.AddComponent<Holder>();
        second.message = new MyMessage(outside);

        var copy = Node.Instantiate(root);
        var copied = copy.GetComponents<Holder>();

        Assert.NotSame(holder.message, copied[0].message);
        // A reference into the copied tree is moved to the matching node of the copy; one that
        // points outside stays as it was. Without the first, a copied button would act on the
        // parts of its source.
        Assert.Same(copy.FindChild("target"), copied[0].message.TargetGO);
        Assert.Equal(("Show", "x"), (copied[0].message.MessageName, copied[0].message.value));
        Assert.Same(outside, copied[1].message.TargetGO);
    }

    [Fact]
    public void The_game_start_sends_its_record_after_its_delay_without_the_delayed_call_guard()
    {
        using var host = GameHost.Start(frameDelta: 0.25f);
        Lamp lamp = null!;
        host.LoadScene("S", () =>
        {
            var (go, l, _) = Target();
            lamp = l;
            var start = new Node("start").AddComponent<MyGameStart>();
            start.myMessage = new MyMessage(go);
            start.delayTime = 1f;
            var bad = new Node("bad").AddComponent<MyGameStart>();
            bad.myMessage = new MyMessage(go, "Play", "Holder");
        });

        // Four steps make exactly 1 s and are still too few: the delay counts from the first
        // frame, at 0.25 s, so it ends at 1.25 s, in the fifth step.
        host.Step(4);
        Assert.Empty(lamp.got);
        host.Step();
        Assert.Equal(["Play"], lamp.got);
        // The failing start is logged without the MyDelayInvoke prefix, and it does not keep the
        // other start from sending its message.
        Assert.True(host.Log.Contains("has no component Holder"));
        Assert.False(host.Log.Contains("MyDelayInvoke:"));
    }
}
