using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The candy press's outlet: five sheets pop out half a second apart and each flies to its resting place, where
/// it is swapped for the sheet at rest; the cheer half a second after the last one starts, and the level goes on
/// 4.5 s after the first.
/// </summary>
public sealed class TangpianAnim : Component
{
    public const float Interval = 0.5f;
    public const float FlightSeconds = 0.5f;
    public const float EndDelay = 4.5f;

    /// <summary>The sheets that pop out, hidden at the start.</summary>
    public Node? tangpian0;
    public Node? tangpian1;
    public Node? tangpian2;
    public Node? tangpian3;
    public Node? tangpian4;
    /// <summary>Their resting places, each a display showing the sheet at rest.</summary>
    public Node? tangpianT0;
    public Node? tangpianT1;
    public Node? tangpianT2;
    public Node? tangpianT3;
    public Node? tangpianT4;

    public void PopAnim()
    {
        Tangpian(tangpian0, tangpianT0);
        LevelSteps.After(Interval, () => Tangpian(tangpian1, tangpianT1));
        LevelSteps.After(2 * Interval, () => Tangpian(tangpian2, tangpianT2));
        LevelSteps.After(3 * Interval, () => Tangpian(tangpian3, tangpianT3));
        LevelSteps.After(4 * Interval, () => Tangpian(tangpian4, tangpianT4));
        LevelSteps.After(5 * Interval, LevelSteps.Success);
        LevelSteps.After(EndDelay, () => Lv5GameManager.Instance?.TangpianEnd());
    }

    /// <summary>One sheet's flight from the outlet to its place.</summary>
    public void Tangpian(Node? sheet, Node? place)
    {
        if (!sheet.IsAlive()) return;
        sheet.SetActive(true);
        MyPlaySound.Play("糖片");
        var flight = place.IsAlive() ? sheet.MoveTo(place.Position, FlightSeconds) : sheet.Hold(FlightSeconds);
        flight.WhenDone(() =>
        {
            sheet.SetActive(false);
            LevelSteps.Show(place);
        });
    }
}
