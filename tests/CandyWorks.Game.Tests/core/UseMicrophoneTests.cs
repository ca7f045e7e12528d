/*
 * Checks the recording screen with and without a microphone. Screen builds the texts, buttons and
 * background music as a scene and runs one frame, after which the screen has looked for a device.
 * The audio output and the microphone must therefore be put into the runtime before Screen is
 * called. The tests then tap the buttons and read the recorded plays, the source's clip and the
 * volume text.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class UseMicrophoneTests
{
    /// <summary>
    /// Lists two devices but reports recording for "mic A" alone, so a screen asking about another
    /// device would see no recording. The test moves Position and writes samples by hand to imitate
    /// sound coming in.
    /// </summary>
    sealed class FakeMicrophone : IMicrophone
    {
        public SoundClip? Clip;
        public bool Recording;
        public int Position;

        public IReadOnlyList<string> Devices { get; } = ["mic A", "mic B"];

        public bool IsRecording(string? device) => Recording && device == "mic A";

        public SoundClip? Start(string? device, bool loop, int lengthSeconds, int frequency)
        {
            Recording = true;
            // One sample per tick of the frequency, all silent; the clip is kept so that the test
            // can write into the very array the screen reads.
            return Clip = new SoundClip("rec", new float[lengthSeconds * frequency], frequency);
        }

        public void End(string? device) => Recording = false;

        public int GetPosition(string? device) => Position;
    }

    static (UseMicrophone screen, Text txt, Text power) Screen(HeadlessHost host)
    {
        UseMicrophone screen = null!;
        Text txt = null!, power = null!;
        host.LoadScene("Mic", () =>
        {
            var canvas = Ui.Canvas();
            var root = canvas.Child("mic");
            // The source sits on the screen's own node and is not assigned here; the tests reach
            // it as screen.aud.
            root.AddComponent<AudioSource>();
            screen = root.AddComponent<UseMicrophone>();
            txt = canvas.Child("txt", 0, 300, 800, 100).Text("").Get<Text>();
            power = canvas.Child("power", 0, 200, 800, 100).Text("").Get<Text>();
            screen.txt = txt;
            screen.soundPowerTxt = power;
            screen.Startbtn = canvas.Child("start", -300, 0, 200, 100).Button().Get<Button>();
            screen.Endbtn = canvas.Child("end", 0, 0, 200, 100).Button().Get<Button>();
            screen.Playbtn = canvas.Child("play", 300, 0, 200, 100).Button().Get<Button>();
            var bg = new Node("bg").AddComponent<BGSoundPlay>();
            bg.BGMusic = new SoundClip("tune", new float[100], 100);
            screen.bGSoundPlay = bg;
        });
        host.Step();
        return (screen, txt, power);
    }

    [Fact]
    public void Without_a_microphone_the_screen_says_so_and_records_nothing()
    {
        using var host = GameHost.Start();
        var output = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = output;
        var (screen, txt, _) = Screen(host);
        Assert.False(screen.isHaveMicrophone);
        Assert.Equal("设备没有麦克风", txt.Content);

        // Stopped first, so that the start button has to start the tune anew, which shows as a
        // second play.
        host.Runtime.Music.Stop();
        host.Tap("start").Tap("end").Tap("play");
        Assert.Equal(["tune", "tune"], output.PlayedNames);   // the scene's music, then the start button's; no recording
        Assert.Null(screen.aud!.Clip);
        Assert.Equal(0f, screen.GetMaxVolume());
    }

    [Fact]
    public void With_a_microphone_it_records_ten_looping_seconds_then_plays_them_back()
    {
        using var host = GameHost.Start();
        var output = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = output;
        var mic = new FakeMicrophone();
        host.Runtime.Microphone = mic;
        var (screen, txt, power) = Screen(host);
        Assert.True(screen.isHaveMicrophone);
        Assert.Equal("设备有麦克风:mic A", txt.Content);
        Assert.Equal("mic A", screen.device);

        host.Tap("start");
        Assert.True(mic.Recording);
        Assert.Same(mic.Clip, screen.aud!.Clip);
        // Ten seconds at 44100 samples a second make 441000.
        Assert.Equal(441000, mic.Clip!.Samples.Length);
        host.Tap("play");
        Assert.DoesNotContain("rec", output.PlayedNames);   // not while recording

        mic.Position = 126;
        Assert.Equal(0f, screen.GetMaxVolume());
        mic.Clip.Samples[2] = 0.9f;      // just before the window
        mic.Clip.Samples[100] = -0.5f;
        // From position 130, sample 2 lies 128 back and is left out, while sample 100 lies 30 back
        // and counts. The result is 0.5 for a sample of -0.5, so the size of the swing matters and
        // not its sign.
        mic.Position = 130;
        Assert.Equal(0.5f, screen.GetMaxVolume());
        Assert.Equal("0.5", power.Content);
        mic.Clip.Samples[100] = 0.005f;
        Assert.Equal(0.005f, screen.GetMaxVolume());
        // The returned value stays exact at 0.005, while the text shows it as 0.
        Assert.Equal("0", power.Content);

        host.Tap("end");
        Assert.False(mic.Recording);
        host.Tap("play");
        Assert.Equal("rec", output.PlayedNames[^1]);
        // Playing the recording back leaves no background music current.
        Assert.Null(host.Runtime.Music.Current);
    }
}
