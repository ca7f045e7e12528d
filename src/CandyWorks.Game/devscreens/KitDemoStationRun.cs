using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Runs a kit demo screen of stations one after another: the label says what to do, the station is armed and
/// its hint shown; when it reports done its star pops up and the next one comes. After the last, a cheer.
/// </summary>
public abstract class KitDemoStationRun : Component
{
    public string[] prompts = [];
    public Text? label;
    /// <summary>One per station, shown when it is done.</summary>
    public Node[] stars = [];
    public string donePrompt = "All done!";
    public int step = -1;

    protected int StationCount => prompts.Length;

    protected override void OnStart() => NextStation();

    /// <summary>Arms the station: its control played, its hint shown.</summary>
    protected abstract void Arm(int station);

    void NextStation()
    {
        step++;
        if (step >= StationCount)
        {
            if (label is not null) label.Content = donePrompt;
            MyPlaySound.Success();
            return;
        }
        if (label is not null) label.Content = prompts[step];
        Arm(step);
    }

    /// <summary>The current station is done.</summary>
    public void StationDone()
    {
        if (step < 0 || step >= StationCount) return;
        Tishi.Stop();
        MyPlaySound.SmallSuccess();
        if (step < stars.Length && stars[step].IsAlive())
        {
            stars[step].SetActive(true);
            MyUGUI.ShowItem(stars[step], 0.3f, 0.5f);
        }
        NextStation();
    }
}
