namespace CandyWorks.Engine;

/// <summary>Once a frame: delayed sounds start, finished voices are forgotten and music fades move on. (The window updates the output itself, once a frame.)</summary>
internal sealed class AudioSystem : IFrameSystem
{
    public void Run(Runtime runtime)
    {
        runtime.Sounds.Update();
        runtime.Music.Update();
    }
}
