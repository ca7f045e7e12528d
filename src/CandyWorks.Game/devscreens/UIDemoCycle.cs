using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Drives the UI demo: shows its displays one after another, keeps them up a moment, hides them one after
/// another, and again, for ever; the progress bar fills once with every round.
/// </summary>
public sealed class UIDemoCycle : Component
{
    public List<ViewItemDisplay> displays = [];
    public ProgressBar? progressBar;
    /// <summary>Seconds between one display's request and the next one's.</summary>
    public float stagger = 0.15f;
    public float shownTime = 1.2f;
    public float hiddenTime = 0.8f;

    protected override void OnStart() => StartRoutine(Cycle());

    IEnumerator Cycle()
    {
        yield return Wait.Seconds(0.4f);
        while (true)
        {
            progressBar?.Show(displays.Count * stagger + shownTime);
            foreach (var d in displays)
            {
                d.Show();
                yield return Wait.Seconds(stagger);
            }
            yield return Wait.Seconds(shownTime);
            foreach (var d in displays)
            {
                d.Hide();
                yield return Wait.Seconds(stagger);
            }
            yield return Wait.Seconds(hiddenTime);
        }
    }
}
