/*
 * Follows one AudioSource through playing without a clip, replaying, running out and being
 * switched off, as seen by a recording output.
 */
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void A_source_plays_its_clip_once_at_a_time_and_stops_when_switched_off()
    {
        using var host = new HeadlessHost();
        var output = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = output;
        var source = new Node("voice").AddComponent<AudioSource>();

        source.Play();
        Assert.Empty(output.Plays);
        Assert.False(source.IsPlaying);

        source.Clip = new SoundClip("rec", new float[44100], 44100);
        source.Volume = 0.5f;
        // The second Play stops voice 1 and starts voice 2. Voice numbers start at 1 but the Plays
        // list at 0, so Plays[1] is voice 2.
        source.Play();
        source.Play();
        Assert.Equal([1], output.Stops);
        Assert.Equal(0.5f, output.Plays[1].Volume);
        Assert.True(source.IsPlaying);
        // 44100 samples at 44100 per second last 1 s.
        host.RunSeconds(1.1f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Assert.True(output.Plays[2].Loop);
        source.Node.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(3, output.Stops[^1]);
    }
}
