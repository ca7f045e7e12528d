/*
 * Checks EventBus, which passes a published value to the subscribers of its type, in the order
 * they subscribed. The tests let each handler add a word to a list and compare the list after a
 * publish. They also cover handlers that change the subscriptions while a publish is running, and
 * handlers that throw.
 */
namespace CandyWorks.Engine.Tests.Events;

public class EventBusTests
{
    /// <summary>
    /// Two unrelated types, so that a Banner reaching a Language handler would show up in the list.
    /// </summary>
    sealed record Banner(string What);

    sealed record Language(string Name);

    [Fact]
    public void Subscribers_of_a_type_hear_it_in_subscription_order_and_only_that_type()
    {
        var bus = new EventBus();
        var heard = new List<string>();
        bus.Subscribe<Banner>(b => heard.Add("1:" + b.What));
        bus.Subscribe<Language>(l => heard.Add("lang:" + l.Name));
        bus.Subscribe<Banner>(b => heard.Add("2:" + b.What));
        bus.Publish(new Banner("ShowBanner"));
        Assert.Equal(["1:ShowBanner", "2:ShowBanner"], heard);
        Assert.Equal(2, bus.SubscriberCount<Banner>());
        bus.Publish(42);  // nobody listens: nothing happens
    }

    /// <summary>
    /// Names the change that the first handler makes during the first publish.
    /// </summary>
    public enum Change { UnsubscribeSelf, UnsubscribeNext, UnsubscribeAll, SubscribeNew }

    // A publish calls the subscribers of the moment it began; a change counts from the next publish.
    [Theory]
    [InlineData(Change.UnsubscribeSelf, "a b", "b")]
    [InlineData(Change.UnsubscribeNext, "a b", "a")]
    [InlineData(Change.UnsubscribeAll, "a b", "")]
    [InlineData(Change.SubscribeNew, "a b", "a b new")]
    public void Subscribing_and_unsubscribing_during_a_publish_is_safe(Change change, string firstRaise, string secondRaise)
    {
        var bus = new EventBus();
        var heard = new List<string>();
        bool changed = false;
        // Declared before it is assigned because the lambda needs its own delegate to unsubscribe
        // itself.
        Action<Banner>? a = null;
        Action<Banner> b = _ => heard.Add("b");
        a = _ =>
        {
            heard.Add("a");
            // The change is made once. Without this guard, SubscribeNew would add another handler
            // on the second publish.
            if (changed) return;
            changed = true;
            switch (change)
            {
                case Change.UnsubscribeSelf: bus.Unsubscribe(a!); break;
                // b is already due in the running publish, so it is still heard this time ("a b")
                // and missing from the next ("a").
                case Change.UnsubscribeNext: bus.Unsubscribe(b); break;
                case Change.UnsubscribeAll: bus.Unsubscribe(a!); bus.Unsubscribe(b); break;
                case Change.SubscribeNew: bus.Subscribe<Banner>(_ => heard.Add("new")); break;
            }
        };
        bus.Subscribe(a);
        bus.Subscribe(b);

        bus.Publish(new Banner("x"));
        Assert.Equal(firstRaise, string.Join(" ", heard));
        heard.Clear();
        bus.Publish(new Banner("x"));
        Assert.Equal(secondRaise, string.Join(" ", heard));
    }

    [Fact]
    public void A_subscriber_that_throws_is_logged_and_the_others_hear_it()
    {
        // The host's run supplies both the bus and the log in which the exception must appear.
        using var host = new HeadlessHost();
        var bus = host.Runtime.Bus;
        int heard = 0;
        // Subscribed first, so the second handler is reached only if the bus carries on after the
        // exception.
        bus.Subscribe<Banner>(_ => throw new InvalidOperationException("subscriber broke"));
        bus.Subscribe<Banner>(_ => heard++);
        bus.Publish(new Banner("x"));
        Assert.Equal(1, heard);
        Assert.True(host.Log.Contains("subscriber broke"));
        bus.Unsubscribe<Banner>(_ => { });  // not subscribed: ignored
        // The throwing handler stays subscribed, and removing an unknown lambda takes nobody else
        // away.
        Assert.Equal(2, bus.SubscriberCount<Banner>());
    }
}
