/*
 * Records from the first microphone into a looping clip and replays it through this object's audio
 * source, driven by three buttons. OnStart wires the buttons and picks the device, StartRecord
 * hands the new clip to the source, and EndRecord must stop the capture before PlayRecord will
 * replay it. GetMaxVolume measures that same clip.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A record-and-replay test screen: start records ten looping seconds from the first microphone, end stops, play replays.</summary>
public sealed class UseMicrophone : Component
{
    public AudioSource? aud;
    public Text? txt;
    public Button? Startbtn;
    public Button? Endbtn;
    public Button? Playbtn;
    public bool isHaveMicrophone;
    public List<string> devices = [];
    public string device = "";
    public BGSoundPlay? bGSoundPlay;
    public float maxVolume;
    public Text? soundPowerTxt;

    IMicrophone Microphone => Runtime.Microphone;

    protected override void OnStart()
    {
        // Replaces a source assigned beforehand, with null when this object has none.
        aud = GetComponent<AudioSource>();
        Startbtn?.OnClick.AddListener(StartRecord);
        Endbtn?.OnClick.AddListener(EndRecord);
        Playbtn?.OnClick.AddListener(PlayRecord);
        devices = [.. Microphone.Devices];
        if (devices.Count == 0)
        {
            isHaveMicrophone = false;
            if (txt is not null) txt.Content = "设备没有麦克风";
            return;
        }
        isHaveMicrophone = true;
        device = devices[0];
        if (txt is not null) txt.Content = "设备有麦克风:" + device;
    }

    void StartRecord()
    {
        aud?.Stop();
        bGSoundPlay?.Play();
        // The two steps above run even without a microphone; a take already in progress goes on
        // and keeps its clip.
        if (!isHaveMicrophone || Microphone.IsRecording(device)) return;
        var clip = Microphone.Start(device, true, 10, 44100);
        if (aud is not null) aud.Clip = clip;
    }

    void EndRecord()
    {
        if (isHaveMicrophone && Microphone.IsRecording(device)) Microphone.End(device);
    }

    void PlayRecord()
    {
        bGSoundPlay?.Stop();
        // A looping take does not end by itself, so replay is refused until EndRecord has run.
        if (isHaveMicrophone && !Microphone.IsRecording(device) && aud is { Clip: not null }) aud.Play();
    }

    /// <summary>
    /// The loudest of the 128 samples that end where the microphone is writing (0 before 127 have been
    /// recorded), shown when above 0.01.
    /// </summary>
    public float GetMaxVolume()
    {
        const int window = 128;
        // Position 127 gives offset 0 and reads samples 0 to 127; position 126 gives -1, and the
        // early return leaves maxVolume and the label unchanged.
        int offset = Microphone.GetPosition(device) - window + 1;
        if (offset < 0 || aud?.Clip is not { } clip) return 0f;
        var samples = clip.Samples;
        float peak = 0f;
        for (int i = 0; i < window; i++)
        {
            int at = (offset + i) % samples.Length;
            peak = MathF.Max(peak, MathF.Abs(samples[at]));
        }
        maxVolume = peak;
        if (soundPowerTxt is not null) soundPowerTxt.Content = maxVolume > 0.01f ? maxVolume.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) : "0";
        return maxVolume;
    }
}
