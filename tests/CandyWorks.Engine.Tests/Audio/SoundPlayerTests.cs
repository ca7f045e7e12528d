/*
 * Checks SoundPlayer, which plays clips by name: delays, stopping, volumes, looping, voice limits,
 * and names or devices that are missing. Setup gives the player a recording output and a lookup in
 * Clips, and the tests then compare the player's own answers with what reached the output. Plays
 * keeps each started voice from index 0 with its starting volume, while voice numbers start at 1.
 * A delayed sound reaches Plays when its delay has run out, not when it is asked for.
 */
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Audio;

public class SoundPlayerTests
{
    /// <summary>
    /// The lengths matter to the tests: samples divided by 44100 give the seconds that RunSeconds
    /// is measured against.
    /// </summary>
    static readonly Dictionary<string, SoundClip> Clips = new()
    {
        ["小成功"] = new SoundClip("小成功", new float[4410], 44100),       // 0.1 s
        ["欢呼"] = new SoundClip("欢呼", new float[44100], 44100),          // 1 s
        ["搅拌机Loop"] = new SoundClip("搅拌机Loop", new float[22050], 44100),
    };

    static (HeadlessHost Host, RecordingAudioOutput Out, SoundPlayer Sounds) Setup()
    {
        var host = new HeadlessHost();
        var output = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = output;
        var sounds = host.Runtime.Sounds;
        // Gives null for a name that is not in the table, which the player treats as an unknown
        // sound.
        sounds.ClipSource = name => Clips.GetValueOrDefault(name);
        return (host, output, sounds);
    }

    [Fact]
    public void A_sound_plays_once_after_its_delay_in_real_time_and_several_sound_together()
    {
        var (host, output, sounds) = Setup();
        using var _ = host;
        GameTime.Scale = 0f;                        // a stopped game clock does not hold sounds back
        // True means the play was accepted, although nothing sounds for another 0.5 s.
        Assert.True(sounds.Play("欢呼", 0.5f));
        Assert.True(sounds.Play("欢呼"));
        Assert.True(sounds.Play("小成功"));
        Assert.Equal(["欢呼", "小成功"], output.PlayedNames);
        host.RunSeconds(0.4f);
        Assert.Equal(2, output.Plays.Count);
        // Now at 0.6 s: the delayed voice began at about 0.5 s, and the undelayed one lasts until
        // 1 s, so two sound together.
        host.RunSeconds(0.2f);
        Assert.Equal(["欢呼", "小成功", "欢呼"], output.PlayedNames);
        Assert.Equal(2, sounds.PlayingCount("欢呼"));
        Assert.False(sounds.IsPlaying("小成功"));     // 0.1 s long: over
        Assert.All(output.Plays, p => Assert.Equal(1f, p.Volume));
        Assert.All(output.Plays, p => Assert.False(p.Loop));
    }

    [Fact]
    public void Stop_ends_every_voice_of_a_name_and_its_waiting_plays()
    {
        var (host, output, sounds) = Setup();
        using var _ = host;
        sounds.Play("欢呼");
        sounds.Play("欢呼");
        sounds.Play("小成功");
        sounds.Play("欢呼", 0.3f);
        // Ends voices 1 and 2 and also drops the play still waiting for its 0.3 s, which is why
        // the count of plays stays at 3 a second later.
        sounds.Stop("欢呼");
        Assert.Equal([1, 2], output.Stops);
        Assert.False(sounds.IsPlaying("欢呼"));
        Assert.True(sounds.IsPlaying("小成功"));
        host.RunSeconds(1f);
        Assert.Equal(3, output.Plays.Count);
        Assert.Equal(0, sounds.PendingCount);
        sounds.Play("欢呼");                         // stop-then-replay plays anew
        Assert.True(sounds.IsPlaying("欢呼"));
    }

    [Fact]
    public void An_unknown_name_is_ignored_with_one_log_line_per_name()
    {
        var (host, output, sounds) = Setup();
        using var _ = host;
        Assert.False(sounds.Play("nothing"));
        // An unknown name is refused at once even with a delay, so nothing is left waiting.
        Assert.False(sounds.Play("nothing", 1f));
        Assert.False(sounds.Play(""));
        sounds.Stop("nothing");
        host.RunSeconds(1.5f);
        Assert.Empty(output.Plays);
        Assert.Equal(1, host.Log.Count("no sound named nothing"));
        // Two lines in all: one for the name asked for repeatedly, one for the empty name.
        Assert.Equal(2, host.Log.Count("no sound named"));
    }

    [Fact]
    public void Master_volume_and_the_sound_setting_reach_playing_and_new_voices()
    {
        var (host, output, sounds) = Setup();
        using var _ = host;
        sounds.Play("欢呼");
        sounds.MasterVolume = 0f;
        // The master volume reaches a voice that is already playing, and a silent voice goes on.
        Assert.Equal(0f, output.VolumeOf(1));
        sounds.Play("欢呼");
        Assert.Equal(0f, output.Plays[1].Volume);
        sounds.MasterVolume = 0.5f;
        sounds.SetVolume("欢呼", 0.5f);
        // Master 0.5 times the name's own 0.5 gives 0.25.
        Assert.Equal(0.25f, output.VolumeOf(2));
        host.Runtime.Music.SoundOn = false;
        Assert.Equal(0f, output.VolumeOf(1));
        // With sound off the result is 0 even for a name that is not playing. Switched on again it
        // is the master's 0.5, as this name has no volume of its own set.
        Assert.Equal(0f, sounds.VolumeOf("小成功"));
        host.Runtime.Music.SoundOn = true;
        Assert.Equal(0.5f, sounds.VolumeOf("小成功"));
        // Values above 1 are cut to 1.
        sounds.MasterVolume = 3f;
        Assert.Equal(1f, sounds.MasterVolume);
    }

    [Fact]
    public void A_looping_group_plays_until_stopped_and_voices_of_a_name_are_limited()
    {
        var (host, output, sounds) = Setup();
        using var _ = host;
        sounds.SetLooping("搅拌机Loop", true);
        sounds.Play("搅拌机Loop");
        // 3 s is six times the clip's 0.5 s, so just a looping voice can still be playing.
        host.RunSeconds(3f);
        Assert.True(sounds.IsPlaying("搅拌机Loop"));
        Assert.True(output.Plays[0].Loop);
        sounds.Stop("搅拌机Loop");
        Assert.False(sounds.IsPlaying("搅拌机Loop"));

        sounds.SetVoiceLimit("欢呼", 2);
        // Five plays under a limit of 2 are all taken, each one beyond the second pushing out the
        // oldest voice.
        for (int i = 0; i < 5; i++) sounds.Play("欢呼");
        Assert.Equal(2, sounds.PlayingCount("欢呼"));
        Assert.Equal(2, output.CountPlaying("欢呼"));
        Assert.True(output.IsPlaying(output.LastVoiceOf("欢呼")));     // the newest one sounds, the oldest gave way
        // Applies to names without a limit of their own, as here.
        sounds.DefaultVoiceLimit = 1;
        sounds.Play("小成功");
        sounds.Play("小成功");
        Assert.Equal(1, output.CountPlaying("小成功"));
    }

    [Fact]
    public void Without_an_audio_device_sounds_are_silent_and_nothing_breaks()
    {
        using var host = new HeadlessHost();
        var sounds = host.Runtime.Sounds;
        sounds.ClipSource = name => Clips.GetValueOrDefault(name);
        // The name is known, so the play is accepted, but without a device there is no voice to
        // report as playing.
        Assert.True(sounds.Play("欢呼"));
        Assert.False(sounds.IsPlaying("欢呼"));
        sounds.Stop("欢呼");
        host.Step(3);
        Assert.Empty(host.Runtime.Microphone.Devices);
        Assert.Null(host.Runtime.Microphone.Start(null, true, 10, 44100));
        Assert.False(host.Runtime.Microphone.IsRecording(null));
    }
}
