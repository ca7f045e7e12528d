/*
 * Checks when a SoundClip makes its samples: at construction, on first read, or on a worker
 * through Prepare. The factories count their calls, which shows that the samples are made once
 * however many readers ask. The worker test holds its factory between two events, so it can look
 * at the clip while the samples are still being made.
 */
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Audio;

public class SoundClipTests
{
    [Fact]
    public void A_later_clip_makes_its_samples_when_first_read_and_only_once()
    {
        int made = 0;
        var clip = SoundClip.Later("tune", 100, () => { Interlocked.Increment(ref made); return new float[250]; });

        Assert.False(clip.IsReady);
        Assert.Equal(0, made);
        // 250 samples at 100 per second give 2.5 s. The length depends on the sample count, so
        // reading it runs the factory.
        Assert.Equal(2.5f, clip.Length);
        Assert.True(clip.IsReady);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, made);
    }

    [Fact]
    public async Task Prepare_makes_the_samples_on_a_worker_and_a_reader_meanwhile_waits_for_the_same_ones()
    {
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        int made = 0, maker = Environment.CurrentManagedThreadId;
        var clip = SoundClip.Later("tune", 100, () =>
        {
            maker = Environment.CurrentManagedThreadId;
            Interlocked.Increment(ref made);
            started.Set();
            // The time limit keeps a failed test from blocking the worker for good.
            release.Wait(TimeSpan.FromSeconds(10));
            return new float[10];
        });

        clip.Prepare();
        clip.Prepare();
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        Assert.False(clip.IsReady);
        // Asks for the samples while the first making may still be under way; it must get that
        // same array and not start another.
        var reader = Task.Run(() => clip.Samples);
        release.Set();

        Assert.Same(clip.Samples, await reader);
        Assert.True(clip.IsReady);
        Assert.Equal(1, made);
        Assert.NotEqual(Environment.CurrentManagedThreadId, maker);
    }

    [Fact]
    public void A_clip_made_with_samples_is_ready_at_once()
    {
        var samples = new float[] { 0.5f, -0.5f };
        var clip = new SoundClip("click", samples, 2);
        Assert.True(clip.IsReady);
        clip.Prepare();
        // The clip hands back the very array it was given, not a copy.
        Assert.Same(samples, clip.Samples);
        Assert.Equal(1f, clip.Length);
    }
}
