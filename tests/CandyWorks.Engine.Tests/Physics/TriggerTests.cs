/*
 * Checks trigger contacts between 2D colliders on a headless host, where contacts are worked out
 * only when the host steps. Both objects write to one shared list, so a single assertion covers
 * which callbacks ran and in what order. The test moves one circle in and out of a box zone, then
 * ends the contact by disabling and by destroying its collider.
 */
using System.Numerics;

namespace CandyWorks.Engine.Tests.Physics;

public class TriggerTests
{
    sealed class ContactLog : Component, ITriggerHandler2D
    {
        [NotSerialized] public List<string> Log = [];
        public bool Stays;
        public void OnTriggerEnter2D(Collider2D other) => Log.Add($"{Name}+{other.Name}");
        public void OnTriggerStay2D(Collider2D other) { if (Stays) Log.Add($"{Name}={other.Name}"); }
        public void OnTriggerExit2D(Collider2D other) => Log.Add($"{Name}-{other.Name}");
    }

    /// <summary>Answers only the enter, so the other two come from the interface.</summary>
    sealed class EnterOnly : Component, ITriggerHandler2D
    {
        public int Enters;
        public void OnTriggerEnter2D(Collider2D other) => Enters++;
    }

    [Fact]
    public void Triggers_enter_stay_and_exit_as_shapes_meet_and_part()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var zone = World.Object("zone").Box(2, 2, trigger: true).With<ContactLog>(c => { c.Log = log; c.Stays = true; });
        // Radius 0.5 against a zone edge at x = 1: at 1.3 the circle reaches back to 0.8 and
        // overlaps, at 1.6 only to 1.1 and is clear.
        var piece = World.Object("piece", 5, 0).Circle(0.5f).With<ContactLog>(c => c.Log = log).With<EnterOnly>();
        World.Object("wall", 0, 3).Box(1, 1);   // two solid colliders never pair
        World.Object("block", 0, 3.2f).Box(1, 1);

        host.Step();
        Assert.Empty(log);
        piece.Position = new Vector3(1.3f, 0, 0);
        host.Step();
        Assert.Equal(["zone+piece", "piece+zone"], log);
        host.Step(2);
        Assert.Equal(["zone+piece", "piece+zone", "zone=piece", "zone=piece"], log);
        Assert.Equal(1, piece.Get<EnterOnly>().Enters);

        log.Clear();
        piece.Position = new Vector3(1.6f, 0, 0);
        host.Step();
        Assert.Equal(["zone-piece", "piece-zone"], log);

        // Switching a collider off ends its contact; destroying one tells the other side.
        piece.Position = Vector3.Zero;
        host.Step();
        log.Clear();
        piece.Get<CircleCollider2D>().Enabled = false;
        host.Step();
        Assert.Equal(["zone-piece", "piece-zone"], log);
        piece.Get<CircleCollider2D>().Enabled = true;
        host.Step();
        log.Clear();
        piece.Destroy();   // at the end of this frame, after one more stay
        host.Step(2);
        // The piece logs nothing here: its Stays is false, and it is already gone when the exit is
        // reported in the second frame.
        Assert.Equal(["zone=piece", "zone-piece"], log);
    }
}
