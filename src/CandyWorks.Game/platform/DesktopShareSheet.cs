using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The desktop has no share sheet: the share is written to the log, and the file stays where it was written.</summary>
public sealed class DesktopShareSheet : IShareSheet
{
    public void Share(string filePath, string subject, string text) =>
        Log.Info("share " + filePath + " subject \"" + subject + "\" text \"" + text + "\"");
}
