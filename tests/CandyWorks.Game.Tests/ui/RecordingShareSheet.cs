namespace CandyWorks.Game.Tests.ui;

/// <summary>A share sheet that writes down what it was offered.</summary>
sealed class RecordingShareSheet : IShareSheet
{
    public List<(string File, string Subject, string Text)> Shares { get; } = [];

    public void Share(string filePath, string subject, string text) => Shares.Add((filePath, subject, text));
}
