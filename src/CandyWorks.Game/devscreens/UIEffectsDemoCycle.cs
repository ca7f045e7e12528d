/*
 * Sets off the demo effects that need a call from outside, using one endless routine begun in
 * OnStart. The scene builder fills the public fields while laying out its rows. The routine counts
 * beats in round, and remainders of that count decide which of Every, EveryOther and Sometimes
 * run, in that order when they share a beat.
 */
using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Drives the lower rows of the UI demo: every 1.5 s it moves the highlights and flips the picture display;
/// every 3 s it throws reward stars, labels, smoke, a floating word and a water level; now and then the
/// item show, the sign that does not fit and the slide show.
/// </summary>
public sealed class UIEffectsDemoCycle : Component
{
    public Node? coins;
    public Node? markCell;
    public Node? markCell2;
    public List<ItemSelectEffectBtn> selectButtons = [];
    public List<Node> selectSpots2 = [];
    public Node? wordCell;
    public DisplayWithSmoke? smoke;
    public Node? notFitCell;
    public Node? notFit;
    public Node? flowWordCell;
    public Node? flowWord;
    public UIScrollMove? scrollList;
    public WaterDisplayAnim? water;
    public ItemFadeChange? fadeChange;
    public ItemShowAnim? showAnim;
    public ImageDisplay? imageDisplay;
    public SlideProjector? projector;
    public SpriteRendererShowHide? worldSprites;
    [NotSerialized] public ItemDisplayInOrderAuto? inOrder;

    public float beat = 1.5f;

    static readonly float[] levels = [0.05f, 0.35f, 0.7f, 1f];

    protected override void OnStart() => StartRoutine(Cycle());

    IEnumerator Cycle()
    {
        projector?.Play();
        for (int round = 0; ; round++)
        {
            // The wait comes first, so round 0 acts one beat after the start.
            yield return Wait.Seconds(beat);
            Every(round);
            if (round % 2 == 0) EveryOther(round / 2);
            // Rounds 1, 4, 7 and so on: first at 3 s, then every 4.5 s.
            if (round % 3 == 1) Sometimes();
            // Comes round every 9 s. The three slides take 6 s before their pauses, so longer ones
            // may be cut off by the restart.
            if (round % 6 == 5) projector?.Play();
        }
    }

    void Every(int round)
    {
        // The count check also keeps the remainder from dividing by zero.
        if (selectButtons.Count > 0) selectButtons[round % selectButtons.Count].Click();
        if (selectSpots2.Count > 0) ItemSelectEffectBG2.Instance.Show(selectSpots2[round % selectSpots2.Count]);
        if (imageDisplay is not null)
        {
            if (imageDisplay.Node.ActiveSelf) imageDisplay.Hide();
            else imageDisplay.Show();
        }
        if (worldSprites is not null)
        {
            if (round % 2 == 0) worldSprites.Hide();
            else worldSprites.Show();
        }
    }

    void EveryOther(int n)
    {
        if (markCell is not null) MarkDisplayEffect.Instance.Create(markCell.Position, coins, n % 3 + 1);
        // Held back one beat, so it falls midway between two throws of the first kind.
        if (markCell2 is not null) MyDelayInvoke.Run(beat, () => MarkDisplayEffect2.Instance.Create(markCell2.Position, coins, 3));
        if (wordCell is not null)
        {
            var words = WordFlowEffectManager.Instance;
            switch (n % 3)
            {
                case 0: words.ShowSuccess(wordCell); break;
                case 1: words.ShowFail(wordCell); break;
                default: words.ShowWord(wordCell, "+5"); break;
            }
        }
        if (smoke is not null)
        {
            if (n % 2 == 0) smoke.SmokeHide();
            else smoke.SmokeShow();
        }
        var cover = SmokeOcclude.Instance;
        // Only even n show the cover, so the values run 0.8, 1.0, 0.9 for n = 0, 2, 4.
        if (n % 2 == 0) cover.Show(0.8f + 0.1f * (n % 3));
        else cover.Hide();
        if (flowWord is not null && flowWordCell is not null) GameObjectTools.CreateEntity(flowWord, flowWordCell);
        if (scrollList is not null)
        {
            // No play method is called; switching the node off and on is what restarts the scroll.
            scrollList.Node.SetActive(false);
            scrollList.Node.SetActive(true);
        }
        water?.UpdateDisplay(levels[n % levels.Length], 1f);
        // The roles are swapped before each play, so every fade reverses the one before.
        if (fadeChange is not null)
        {
            (fadeChange.itemNew, fadeChange.itemOld) = (fadeChange.itemOld, fadeChange.itemNew);
            fadeChange.Play();
        }
    }

    void Sometimes()
    {
        if (showAnim is not null)
        {
            // Cleared at once, because the last show may have left it visible.
            MyUGUI.FadeImmediate(showAnim.Node, 0f);
            showAnim.Show();
        }
        if (notFit is not null && notFitCell is not null) GameObjectTools.CreateEntity(notFit, notFitCell);
        inOrder?.Play();
    }
}
