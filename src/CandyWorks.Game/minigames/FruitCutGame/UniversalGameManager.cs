using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The fruit cutting game's four parts: each next part is brought in behind a fade through black and played once
/// the screen is clear; the fourth part's end shows the victory view.
/// </summary>
public sealed class UniversalGameManager : Component
{
    public Lv2QieShuiGuoCtrl? part1Ctrl;
    public Lv2QieShuiGuoCtrl? part2Ctrl;
    public Lv2QieShuiGuoCtrl? part3Ctrl;
    public Lv2QieShuiGuoCtrl? part4Ctrl;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        part1Ctrl?.Node.SetActive(true);
        part2Ctrl?.Node.SetActive(false);
        part3Ctrl?.Node.SetActive(false);
        part4Ctrl?.Node.SetActive(false);
    }

    public void Play()
    {
        if (part1Ctrl is null) return;
        part1Ctrl.finEvent.AddListener(Part2Start);
        part1Ctrl.Play();
    }

    public void Part2Start() => Bring(part2Ctrl, Part3Start);

    public void Part3Start() => Bring(part3Ctrl, Part4Start);

    public void Part4Start() => Bring(part4Ctrl, Finish);

    void Bring(Lv2QieShuiGuoCtrl? part, Action next)
    {
        if (part is null) return;
        BlackViewTransition.GetActiveBlackView().Play(() =>
        {
            foreach (var earlier in Parts())
            {
                if (earlier == part) break;
                earlier?.Node.SetActive(false);
            }
            part.Node.SetActive(true);
        }, () =>
        {
            part.finEvent.AddListener(next);
            part.Play();
        });
    }

    Lv2QieShuiGuoCtrl?[] Parts() => [part1Ctrl, part2Ctrl, part3Ctrl, part4Ctrl];

    public void Finish()
    {
        VictoryView.Instance?.Victory();
        finEvent.Invoke();
    }
}
