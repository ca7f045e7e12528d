namespace CandyWorks.Game;

/// <summary>The system's share sheet: offers a file with a subject and a text to the apps that take it.</summary>
public interface IShareSheet
{
    void Share(string filePath, string subject, string text);
}
