/*
 * Checks the registry that maps a path to a builder for a node tree. The first two tests make
 * copies and read the journal to see when the components inside are created, in active and
 * inactive trees. The last runs two threads against the same set name to show that the set is
 * registered once and that the second caller waits for it.
 */
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Scenes;

public class TemplatesTests
{
    // The registry is shared by every run, so each test uses its own paths.
    [Fact]
    public void A_template_is_made_inside_the_call_named_clone_and_created_after_its_fields_are_set()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        Templates.Register("Tests/Particle/Star", () =>
        {
            var root = new Node("StarRoot");
            // The value is set after AddComponent, yet valueAtCreate must read 12 and not its
            // initial -1. That holds only if creation waits until the builder has returned.
            root.AddComponent<Probe>().value = 12;
            new Node("glow", root).AddComponent<Probe>();
            return root;
        });
        var parent = new Node("parent");
        journal.Take();

        var star = Templates.Instantiate("Tests/Particle/Star", parent)!;
        // Everything is created before Instantiate returns, parent before child. Only the root is
        // renamed, after the last part of the path and not after the builder's "StarRoot".
        Assert.Equal("Star(Clone).create Star(Clone).enable glow.create glow.enable", journal.Take());
        Assert.Equal("Star(Clone)", star.Name);
        Assert.Same(parent, star.Parent);
        Assert.Equal(12, star.GetComponent<Probe>()!.valueAtCreate);
        Assert.True(Templates.Exists("Tests/Particle/Star"));
        Assert.Contains("Tests/Particle/Star", Templates.Paths);

        var second = Templates.Load("Tests/Particle/Star")!.Instantiate();
        Assert.NotSame(star, second);
        Assert.Null(second.Parent);
        host.Step();
        Assert.Equal(2, journal.Count("Star(Clone).start"));
    }

    [Fact]
    public void A_template_kept_inactive_is_created_on_first_activation_and_a_missing_path_is_none()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        Templates.Register("Tests/Hidden", () =>
        {
            var root = new Node("Hidden");
            root.AddComponent<Probe>();
            // An inactive root keeps its components from being created, so the journal stays empty
            // until SetActive(true), which creates and enables them inside that call.
            root.SetActive(false);
            return root;
        });
        var copy = Templates.Instantiate("Tests/Hidden")!;
        Assert.Equal("", journal.Text);
        copy.SetActive(true);
        Assert.Equal("Hidden(Clone).create Hidden(Clone).enable", journal.Take());

        Assert.Null(Templates.Instantiate("Tests/Nothing/Here"));
        Assert.Null(Templates.Load("Tests/Nothing/Here"));
        Assert.False(Templates.Exists("Tests/Nothing/Here"));
    }

    [Fact]
    public void A_set_asked_for_by_two_runs_at_once_is_made_once_and_the_second_goes_on_only_when_it_is_complete()
    {
        const string set = "Tests/Once";
        int made = 0;
        // The first event tells the test that a thread is inside Register, the second holds that
        // thread there. Together they make the overlap certain instead of leaving it to timing.
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        void Register()
        {
            Interlocked.Increment(ref made);
            inside.Set();
            release.Wait();
            // The entry is added only after the wait, so a second caller that went on too early
            // would find the path missing and leave seen false.
            Templates.Register(set + "/Last", static () => new Node("Last"));
        }
        var first = new Thread(() => Templates.RegisterOnce(set, Register));
        first.Start();
        inside.Wait();

        bool seen = false;
        var second = new Thread(() =>
        {
            Templates.RegisterOnce(set, Register);
            seen = Templates.Exists(set + "/Last");
        });
        second.Start();
        // While the first run is still registering, the second waits for it rather than going on without the set.
        Assert.False(second.Join(200));
        release.Set();
        first.Join();
        second.Join();

        // Both threads have been joined by now, so seen and made can be read without a lock.
        Assert.True(seen);
        Assert.Equal(1, made);
    }
}
