using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class SceneChangeWindowTests
{
    sealed class Holder : Component
    {
        public object? held;
    }

    // Asked in a method of its own: a debug build would keep the target alive in the test's own frame.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static bool Alive(WeakReference<object> weak) => weak.TryGetTarget(out _);

    [SkippableFact]
    public void What_only_the_scene_left_held_is_collected_within_its_successors_first_frames()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var weak = new WeakReference<object>(null!);
        run.Runtime.Scenes.Register("Before", () =>
        {
            var held = new byte[4096];
            weak.SetTarget(held);
            new Node("holder").AddComponent<Holder>().held = held;
        });
        run.Runtime.Scenes.Register("After", () => { });
        run.Runtime.Scenes.Load("Before");
        run.Step(3);
        // Old enough that no young collection would take it.
        GC.Collect();
        GC.Collect();
        Assert.True(Alive(weak));

        run.Runtime.Scenes.Load("After");
        run.Step(12);

        Assert.False(Alive(weak), "the scene left is still in memory");
    }

    [SkippableFact]
    public void Memory_asked_back_from_another_thread_is_collected_after_the_next_frame()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        run.Runtime.Scenes.Register("Still", () => { });
        run.Runtime.Scenes.Load("Still");
        run.Step(20);
        var weak = Garbage();
        Assert.True(Alive(weak));

        Task.Run(run.Window.HandMemoryBackSoon).Wait();
        run.Step();

        Assert.False(Alive(weak), "nothing was collected");
    }

    // An object no one holds, old enough that no young collection would take it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<object> Garbage()
    {
        var kept = new byte[4096];
        GC.Collect();
        GC.Collect();
        return new WeakReference<object>(kept);
    }
}
