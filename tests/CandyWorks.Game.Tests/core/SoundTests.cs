/*
 * Checks sound effects, the music button and scene music against an output that records plays
 * instead of sounding them. Start puts that output in place before a test plays anything, and
 * RunSeconds moves the host's clock so that delays and the button's waiting time pass without real
 * waiting. Names, volumes and loop flags are then read from the recorded plays, and skipped sounds
 * from the log. Muted plays are recorded too, with volume 0, so a test of muting looks at the
 * volume and not at the number of plays.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests;

public class SoundTests
{
    /// <summary>
    /// Returns the host undisposed, so each caller has to hold it in a using variable of its own.
    /// The output shares the host's clock, which lets it tell what is still playing as frames pass.
    /// </summary>
    static (HeadlessHost host, RecordingAudioOutput output) Start(float frameDelta = 0.05f)
    {
        var host = GameHost.Start(frameDelta);
        var output = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = output;
        return (host, output);
    }

    [Theory]
    [InlineData(SoundName.Btn, "click_btn")]
    [InlineData(SoundName.MusicBtn, "dianji")]
    [InlineData(SoundName.SmallSuccess, "小成功")]
    [InlineData(SoundName.Cheer, "欢呼")]
    [InlineData(SoundName.ChangeItem, "换装小件")]
    [InlineData(SoundName.Error, "错误音")]
    [InlineData(SoundName.Failure, "失败")]
    public void Each_default_effect_plays_its_own_clip(SoundName value, string expected)
    {
        var (host, output) = Start();
        using var _h = host;
        Assert.Equal(expected, MyPlaySound.NameOf(value));
        MyPlaySound.PlayDef(value, 0f);
        Assert.Equal([expected], output.PlayedNames);
        Assert.Equal(1f, output.Plays[0].Volume);
    }

    [Fact]
    public void Success_cheers_small_success_chimes_and_a_value_outside_the_table_plays_nothing()
    {
        var (host, output) = Start();
        using var _h = host;
        MyPlaySound.Success();
        MyPlaySound.SmallSuccess();
        // Neither 7 nor -1 has a table entry. Both calls are dropped without an exception, and
        // together they leave a single log line.
        MyPlaySound.PlayDef((SoundName)7);
        MyPlaySound.PlayDef((SoundName)(-1));
        Assert.Equal(["欢呼", "小成功"], output.PlayedNames);
        Assert.Equal("", MyPlaySound.NameOf((SoundName)7));
        Assert.Equal(1, host.Log.Count("no sound named"));
    }

    [Fact]
    public void A_sound_waits_out_its_delay_and_stop_silences_playing_and_waiting_plays()
    {
        var (host, output) = Start();
        using var _h = host;
        MyPlaySound.Play("搅拌", 0.5f);
        // At 0.05 s a frame, 0.4 s falls short of the 0.5 s delay; the next 0.15 s brings the
        // total to 0.55 s and the sound has started.
        host.RunSeconds(0.4f);
        Assert.Empty(output.Plays);
        host.RunSeconds(0.15f);
        Assert.Equal(["搅拌"], output.PlayedNames);

        MyPlaySound.Play("搅拌");
        MyPlaySound.Play("搅拌", 1f);
        // The two are the play from before and the one just started; the play delayed by 1 s is
        // still waiting and does not count.
        Assert.Equal(2, output.CountPlaying("搅拌"));
        MyPlaySound.Stop("搅拌");
        // Runs past the 1 s delay. Had Stop left the waiting play alone, the total below would be
        // 3 instead of 2.
        host.RunSeconds(1.5f);
        Assert.Equal(0, output.CountPlaying("搅拌"));
        Assert.Equal(2, output.CountPlays("搅拌"));
    }

    [Fact]
    public void An_unknown_name_is_skipped_with_one_log_line_and_the_mixer_hum_loops()
    {
        var (host, output) = Start();
        using var _h = host;
        MyPlaySound.Play("no such sound");
        MyPlaySound.Play("no such sound");
        MyPlaySound.Play("搅拌机Loop");
        Assert.Equal(["搅拌机Loop"], output.PlayedNames);
        Assert.True(output.Plays[0].Loop);
        Assert.Equal(1, host.Log.Count("no such sound"));
        // Same instance, not equal content: the clip source hands out the catalog's own sample
        // array.
        Assert.Same(SoundCatalog.Get("搅拌机Loop").Samples, host.Runtime.Sounds.ClipSource!("搅拌机Loop")!.Samples);
    }

    // A canvas with the music button "musicBtn" wired to its script.
    static (MusicBtnScript script, Image image, Sprite open, Sprite close) MusicButton(HeadlessHost host)
    {
        // Two separate sprites, so that Assert.Same can tell which state the button shows.
        var open = new Sprite(new Picture(4, 4), "open");
        var close = new Sprite(new Picture(4, 4), "close");
        MusicBtnScript script = null!;
        host.LoadScene("MusicBtn", () =>
        {
            var canvas = Ui.Canvas();
            var btn = canvas.Child("musicBtn", 0, 0, 200, 200).Image(open).Button();
            script = btn.AddComponent<MusicBtnScript>();
            script.btn = btn.Get<Button>();
            script.openSprite = open;
            script.closeSprite = close;
        });
        return (script, script.Node.Get<Image>(), open, close);
    }

    [Fact]
    public void The_music_button_takes_clicks_after_half_a_second_and_switches_music_and_effects_together()
    {
        var (host, output) = Start();
        using var _h = host;
        var (_, image, open, close) = MusicButton(host);
        var music = host.Runtime.Music;

        // No time has passed since the scene was loaded, so this tap must do nothing: no click
        // sound and no change of setting.
        host.Tap("musicBtn");
        Assert.Empty(output.Plays);
        Assert.True(music.MusicOn);

        host.RunSeconds(0.5f);
        Assert.Same(open, image.Sprite);
        host.Tap("musicBtn");
        // The click is recorded even though the same tap switches the sound off.
        Assert.Equal(["dianji"], output.PlayedNames);
        Assert.False(music.MusicOn);
        Assert.Equal(0f, host.Runtime.Sounds.MasterVolume);
        Assert.Same(close, image.Sprite);
        MyPlaySound.PlayDef(SoundName.Btn);
        Assert.Equal(0f, output.Plays[^1].Volume);

        host.Tap("musicBtn");
        Assert.True(music.MusicOn);
        Assert.Equal(1f, host.Runtime.Sounds.MasterVolume);
        Assert.Same(open, image.Sprite);
        Assert.Equal(1f, output.VolumeOf(output.Plays[^1].Voice));   // the click itself is heard again
        Assert.Equal(2, output.CountPlays("dianji"));
    }

    [Fact]
    public void The_music_button_shows_a_setting_kept_from_before_and_the_toggles_only_change_settings()
    {
        var (host, _) = Start();
        using var _h = host;
        // Changed before the button exists, so the closed sprite below must come from the button
        // reading the setting.
        host.Runtime.Music.MusicOn = false;
        var (script, image, open, close) = MusicButton(host);
        host.RunSeconds(0.55f);
        Assert.Same(close, image.Sprite);
        Assert.Equal(0f, host.Runtime.Sounds.MasterVolume);

        script.ToggleBGMusic(true);
        script.ToggleSoundFx(false);
        Assert.True(host.Runtime.Music.MusicOn);
        Assert.False(host.Runtime.Music.SoundOn);
        // Music is on again, yet the sprite stays closed: the toggles write the settings and leave
        // the picture to the button's click.
        Assert.Same(close, image.Sprite);
    }

    [Fact]
    public void Scene_music_starts_before_the_first_frame_and_follows_stop_pause_and_resume()
    {
        var (host, output) = Start();
        using var _h = host;
        var tune = new SoundClip("tune", new float[100], 100);
        BGSoundPlay player = null!;
        host.LoadScene("Music", () =>
        {
            player = new Node("bg").AddComponent<BGSoundPlay>();
            player.BGMusic = tune;
            // A player without a clip. It must neither replace the tune nor log, unlike the
            // PlayBGMusic without a clip at the end of this test.
            new Node("unset").AddComponent<BGSoundPlay>();
        });
        host.Step();
        var music = host.Runtime.Music;
        Assert.Same(tune, music.Current);
        Assert.Equal(["tune"], output.PlayedNames);
        player.Pause();
        Assert.True(music.IsPaused);
        player.Resume();
        Assert.True(music.IsPlaying);
        player.Stop();
        // Stop clears the current clip, whereas Pause above keeps the music resumable.
        Assert.Null(music.Current);
        Assert.False(host.Log.Contains("no music clip"));

        host.LoadScene("Music2", () => new Node("plain").AddComponent<PlayBGMusic>());
        host.Step();
        Assert.True(host.Log.Contains("no music clip"));
    }
}
