using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A stick set into one of level 2's moulds: the bundle of sticks goes away for a moment while this mould shows its
/// stick, then comes back, home and ready, to be dropped on the next mould; after the last mould the level goes on.
/// </summary>
public sealed class MubangAnim : DragItemAnimLauncher
{
    public const float HideDelay = 0.2f;
    public const float ReturnDelay = 0.6f;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var sticks = targetGO;
        var tool = sticks.GetComponent<DragItem>();
        sticks.SetActive(false);
        tool?.BackHome();
        MyPlaySound.Play("放置");
        LevelSteps.Show(Node);
        LevelSteps.After(HideDelay, () => LevelSteps.Hide(sticks));
        LevelSteps.After(ReturnDelay, () =>
        {
            if (AllSet(tool))
            {
                Lv2GameManager.Instance?.MubangEnd();
                return;
            }
            // Home and listening again before it shows: the bundle offered is never taken back out of the hand.
            if (tool is not null)
            {
                tool.BackHomeImmediate();
                tool.ContinueCtrl();
            }
            sticks.SetActive(true);
            LevelSteps.Show(sticks);
        });
    }

    static bool AllSet(DragItem? tool) => tool is null || tool.targetTrans.Count == 0;
}
