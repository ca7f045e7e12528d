/*
 * Checks the music player's looping, cross-fade, pause and saved on/off settings against an output
 * that records voices instead of sounding them. Setup joins host, output and player for the first
 * two tests; the settings test builds its own runtimes, because it needs two of them over one
 * preference store. Plays is indexed from 0 and holds the volume a voice started with, while
 * VolumeOf and IsPlaying take voice numbers from 1 and tell the present state.
 */
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Audio;

public class MusicPlayerTests
{
    static readonly SoundClip Title = new("title", new float[100], 44100);
    static readonly SoundClip Level = new("level", new float[100], 44100);

    /// <summary>
    /// The caller owns the returned host and has to dispose it. The output shares the runtime's
    /// clock, so its voices age with the host's steps.
    /// </summary>
    static (HeadlessHost Host, RecordingAudioOutput Out, MusicPlayer Music) Setup()
    {
        var host = new HeadlessHost();
        var output = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = output;
        return (host, output, host.Runtime.Music);
    }

    [Fact]
    public void Music_loops_and_a_new_clip_cross_fades_over_real_time()
    {
        var (host, output, music) = Setup();
        using var _ = host;
        music.Play(Title);
        Assert.True(output.Plays[0].Loop);
        Assert.Equal(1f, output.Plays[0].Volume);    // nothing to fade from
        host.RunSeconds(0.5f);
        // Stops game time, so the fade can move on through real time alone.
        GameTime.Scale = 0f;
        music.Play(Level);
        Assert.Equal(0f, output.Plays[1].Volume);
        // Halfway through the fade both voices are near 0.5, compared to one decimal because
        // frames do not land exactly on the middle.
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, output.VolumeOf(2), 1);
        Assert.Equal(0.5f, output.VolumeOf(1), 1);
        // 1.1 s after the change the fade is over: the new voice is at full volume and the old one
        // has been stopped.
        host.RunSeconds(0.6f);
        Assert.Equal(1f, output.VolumeOf(2));
        Assert.False(output.IsPlaying(1));
        Assert.Same(Level, music.Current);
        music.Play(Level);                           // already playing: goes on
        Assert.Equal(2, output.Plays.Count);
        // Skips the fade: voice 2 ends at once and the third voice starts at full volume.
        music.Play(Title, immediate: true);
        Assert.False(output.IsPlaying(2));
        Assert.Equal(1f, output.Plays[2].Volume);
    }

    [Fact]
    public void Pause_resume_and_stop()
    {
        var (host, output, music) = Setup();
        using var _ = host;
        music.Play(Title);
        music.Pause();
        Assert.True(music.IsPaused);
        Assert.False(music.IsPlaying);
        Assert.True(output.IsPaused(1));
        music.Play(Title);                           // the paused clip resumes
        Assert.False(output.IsPaused(1));
        music.Pause();
        music.Resume();
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.Null(music.Current);
        Assert.False(output.IsPlaying(1));
        music.Play(null);
        Assert.True(host.Log.Contains("no music clip to play"));
    }

    [Fact]
    public void The_music_and_sound_settings_are_kept_in_the_preferences_under_their_own_keys()
    {
        var prefs = new PreferenceStore();
        var output = new RecordingAudioOutput();
        var runtime = new Runtime(new RuntimeOptions { Prefs = prefs }) { Audio = output };
        Assert.True(runtime.Music.MusicOn);          // absent: on
        Assert.True(runtime.Music.SoundOn);
        runtime.Music.Play(Title);
        // Turning music off mutes the voice but does not stop it, so turning it on again needs no
        // restart.
        runtime.Music.MusicOn = false;
        Assert.Equal(0f, output.VolumeOf(1));        // music goes on silently
        Assert.True(runtime.Music.IsPlaying);
        runtime.Music.SoundOn = false;
        runtime.Dispose();
        // The default asked for is 1, so a 0 proves that the key was written.
        Assert.Equal(0, prefs.GetInt(MusicPlayer.MusicOnKey, 1));
        Assert.Equal(0, prefs.GetInt(MusicPlayer.SoundOnKey, 1));
        // A second runtime over the same store stands for the next start of the game and must read
        // the settings back.
        var again = new Runtime(new RuntimeOptions { Prefs = prefs });
        var output2 = new RecordingAudioOutput();
        again.Audio = output2;
        Assert.False(again.Music.MusicOn);
        Assert.False(again.Music.SoundOn);
        again.Music.Play(Title);
        Assert.Equal(0f, output2.Plays[0].Volume);
        again.Music.MusicOn = true;
        Assert.Equal(1f, output2.VolumeOf(1));
        again.Dispose();
    }
}
