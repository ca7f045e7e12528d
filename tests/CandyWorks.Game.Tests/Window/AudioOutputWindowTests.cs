/*
 * Plays one short clip as three voices on the real audio device and follows them through stopping,
 * ending, pausing, resuming and reuse. The handles from Play tie the steps together, so their
 * order matters: the last count holds only because two of the three voices are over by then.
 */
using CandyWorks.Engine;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class AudioOutputWindowTests
{
    [SkippableFact]
    public void Voices_play_overlap_loop_and_stop_on_the_audio_device()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var output = RaylibAudioOutput.Open(_ => { });
        Skip.If(output is not RaylibAudioOutput, "no audio device here");
        using var audio = (RaylibAudioOutput)output;
        var clip = new SoundClip("beep", new float[4410], 44100);   // a tenth of a second

        int first = audio.Play(clip, 1f, loop: false);
        int second = audio.Play(clip, 0.5f, loop: false);
        int looped = audio.Play(clip, 0.5f, loop: true);
        Assert.True(first > 0 && second > first && looped > second);
        Assert.True(audio.IsPlaying(first) && audio.IsPlaying(second) && audio.IsPlaying(looped));
        Assert.Equal(3, audio.VoiceCount);

        audio.Stop(second);
        Assert.False(audio.IsPlaying(second));
        // The deadline ends the wait even if the voice keeps playing, so a failure shows in the
        // assertion below and not as a hang.
        var end = DateTime.UtcNow.AddSeconds(2);
        while (audio.IsPlaying(first) && DateTime.UtcNow < end)
        {
            Thread.Sleep(20);
            audio.Update();
        }
        Assert.False(audio.IsPlaying(first), "a tenth of a second sound still plays after two seconds");
        Assert.True(audio.IsPlaying(looped), "the looping voice stopped by itself");

        // A paused voice holds: it neither ends nor restarts, and goes on when resumed.
        IAudioOutput asOutput = audio;
        asOutput.Pause(looped);
        // 200 ms is twice the clip's length, time enough for a held voice to be mistaken for an
        // ended one.
        Thread.Sleep(200);
        audio.Update();
        Assert.True(audio.IsPlaying(looped), "a paused voice was taken for ended");
        asOutput.Resume(looped);
        audio.Update();
        Assert.True(audio.IsPlaying(looped));

        // A finished voice is reused for the next play of its clip.
        audio.Play(clip, 1f, loop: false);
        // This was the fourth play, yet the count stays at 3 because an idle voice took it.
        Assert.Equal(3, audio.VoiceCount);
        audio.Stop(looped);
        Assert.False(audio.IsPlaying(looped));
    }
}
