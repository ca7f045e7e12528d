namespace CandyWorks.Engine;

/// <summary>Once a frame: delayed sounds start, music fades move on, and the output reaps its voices.</summary>
internal sealed class AudioSystem : IFrameSystem
{
    public void Run(Runtime runtime)
    {
        runtime.Sounds.Update();
        runtime.Music.Update();
        runtime.Audio.Update();
    }
}
