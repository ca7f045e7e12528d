/*
 * Meets the microphone contract with fixed answers and no changing state, whatever device is
 * named.
 */
namespace CandyWorks.Engine;

/// <summary>The desktop's microphone: none, so nothing records.</summary>
public sealed class NoMicrophone : IMicrophone
{
    public IReadOnlyList<string> Devices { get; } = [];

    public bool IsRecording(string? device) => false;

    /// <summary>
    /// Null is the interface's "cannot record" result, so callers must check for it.
    /// </summary>
    public SoundClip? Start(string? device, bool loop, int lengthSeconds, int frequency) => null;

    public void End(string? device) { }

    public int GetPosition(string? device) => 0;
}
