namespace CandyWorks.Engine;

/// <summary>Recording from a microphone into a clip.</summary>
public interface IMicrophone
{
    /// <summary>The microphones there are; empty when the machine has none.</summary>
    IReadOnlyList<string> Devices { get; }

    bool IsRecording(string? device);

    /// <summary>Starts recording into a clip of the given length (looping over it when asked); null when it cannot.</summary>
    SoundClip? Start(string? device, bool loop, int lengthSeconds, int frequency);

    void End(string? device);

    /// <summary>The sample the recording writes next.</summary>
    int GetPosition(string? device);
}
