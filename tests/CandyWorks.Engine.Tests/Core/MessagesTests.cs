/*
 * Covers SendMessage, which calls a method by name on the created components of one node, with no
 * argument or one. Receiver and Bystander supply the target methods and note each call in the
 * journal, while the host log shows warnings and exceptions. The setup's create and enable lines
 * are taken out first, so what remains comes from the message alone.
 */
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Core;

public class MessagesTests
{
    class Receiver : Probe
    {
        /// <summary>
        /// Private on purpose for these checks: a message reaches it anyway, even when the
        /// component is of the derived class.
        /// </summary>
        void Ping() => Note("ping");

        /// <summary>
        /// When the message carries no argument, n arrives as 0.
        /// </summary>
        public void Take(int n) => Note("take:" + n);

        public void Named(string? text) => Note("named:" + (text ?? "null"));

        public void Play() => Note("play");

        /// <summary>
        /// Chosen over the overload without parameters when a float is passed. A null cannot be a
        /// float, so an explicit null goes to Play() instead.
        /// </summary>
        public void Play(float speed) => Note("play:" + speed);

        public void Fail() => throw new InvalidOperationException("receiver broke");
    }

    sealed class DerivedReceiver : Receiver;

    sealed class Bystander : Probe
    {
        public void Ping() => Note("bystander-ping");
    }

    [Theory]
    [InlineData("Ping", false, null, "r.ping")]
    [InlineData("Take", true, 5, "r.take:5")]
    [InlineData("Take", false, null, "r.take:0")]
    [InlineData("Named", true, "hi", "r.named:hi")]
    [InlineData("Named", true, null, "r.named:null")]
    [InlineData("Play", false, null, "r.play")]
    [InlineData("Play", true, 2f, "r.play:2")]
    [InlineData("Play", true, null, "r.play")]
    [InlineData("Nobody", false, null, "")]
    [InlineData("Nobody", true, 1, "")]
    [InlineData("Destroy", false, null, "")]
    [InlineData("OnDestroy", false, null, "")]
    public void A_message_reaches_the_method_of_that_name_with_zero_or_one_argument(string name, bool withArgument, object? argument, string expected)
    {
        using var host = new HeadlessHost();
        var r = new Node("r").AddComponent<DerivedReceiver>();
        Journal.Of(host.Runtime).Take();

        // Leaving the argument out and passing null are different calls: Named with an explicit
        // null notes "named:null".
        if (withArgument) r.Node.SendMessage(name, argument); else r.Node.SendMessage(name);

        Assert.Equal(expected, Journal.Of(host.Runtime).Take());
        // A message named "Destroy" must not destroy anything, and a deferred destroy would only
        // show after a frame.
        host.Step();
        Assert.True(r.IsAlive());
        // A name that no component answers to is silently ignored, without a warning.
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level != LogLevel.Info));
    }

    [Fact]
    public void An_argument_the_method_cannot_take_is_a_warning_and_no_call()
    {
        using var host = new HeadlessHost();
        var r = new Node("r").AddComponent<Receiver>();
        Journal.Of(host.Runtime).Take();
        r.SendMessage("Take", "not a number");
        Assert.Equal("", Journal.Of(host.Runtime).Take());
        // The warning names the method and the type of the value it was given.
        Assert.True(host.Log.Contains("Take does not take a String"));
    }

    [Fact]
    public void Every_created_component_of_the_object_receives_enabled_or_not_and_never_created_ones_do_not()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var node = new Node("n");
        var child = new Node("child", node);
        // Must stay silent below, because a message does not travel down to child nodes.
        child.AddComponent<Bystander>();
        node.AddComponent<Receiver>();
        node.AddComponent<Bystander>().Enabled = false;
        var late = new Node("late");
        // Inactive before the receiver is added, so that component is never created and hears
        // nothing.
        late.SetActive(false);
        late.AddComponent<Receiver>();
        var wasOn = new Node("wasOn");
        wasOn.AddComponent<Receiver>();
        // Created first and switched off afterwards, so it still receives.
        wasOn.SetActive(false);
        journal.Take();

        // Sent through one component, but delivered to all those on its node, in the order they
        // were added.
        node.GetComponent<Receiver>()!.SendMessage("Ping");
        Assert.Equal("n.ping n.bystander-ping", journal.Take());

        late.SendMessage("Ping");
        Assert.Equal("", journal.Take());
        wasOn.SendMessage("Ping");
        Assert.Equal("wasOn.ping", journal.Take());

        var gone = new Node("gone");
        gone.AddComponent<Receiver>();
        gone.DestroyImmediate();
        journal.Take();
        // A destroyed node drops the message without throwing.
        gone.SendMessage("Ping");
        Assert.Equal("", journal.Take());
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_still_receive()
    {
        using var host = new HeadlessHost();
        var node = new Node("n");
        node.AddComponent<Receiver>();
        node.AddComponent<Receiver>();
        Journal.Of(host.Runtime).Take();
        node.SendMessage("Fail");
        // Two receivers give two log entries, so the first exception neither stopped the delivery
        // nor escaped from SendMessage.
        Assert.Equal(2, host.Log.Count("receiver broke"));
    }

    [Fact]
    public void Method_lookups_are_made_once_per_class_and_name()
    {
        using var host = new HeadlessHost();
        var nodes = Enumerable.Range(0, 10).Select(i =>
        {
            var n = new Node("n" + i);
            n.AddComponent<Receiver>();
            n.AddComponent<Bystander>();
            return n;
        }).ToList();

        for (int round = 0; round < 5; round++)
            foreach (var n in nodes)
            {
                n.SendMessage("Ping");
                // No class has this method, so the repeats check that a failed lookup is
                // remembered as well.
                n.SendMessage("Nobody", 3);
            }

        // Receiver and Bystander, each for "Ping" and "Nobody".
        Assert.Equal(4, host.Runtime.Messages.Lookups);
        // 10 nodes times 5 rounds times 2 components; "bystander-ping" also ends in "ping".
        Assert.Equal(100, Journal.Of(host.Runtime).Lines.Count(l => l.EndsWith("ping", StringComparison.Ordinal)));
    }
}
