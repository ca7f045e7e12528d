using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One configured shot of the capture service: its picture once captured, and the file it is exported to.</summary>
[Serializable]
public sealed class ScreenshotShot
{
    public string name = "Photo";
    public bool active = true;
    /// <summary>File name inside the data folder that an export writes.</summary>
    public string fileName = "Photo.png";
    /// <summary>The last captured picture; whoever handles the shot's end may replace it.</summary>
    [NotSerialized] public Picture? texture;
}
