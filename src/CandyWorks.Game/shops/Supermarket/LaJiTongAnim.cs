using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The trash can of the old-goods game: a stale goods item dropped on it falls in and a second later counts on the
/// progress bar; at the goal it ends the game and the bar goes a second later.
/// </summary>
public sealed class LaJiTongAnim : TrashCanDrop
{
    public const int Goal = 15;
    public const float BarTime = 0.2f;
    public const float BarHideDelay = 1f;

    public int score;
    public int scoreMax = Goal;

    public override void AddScore()
    {
        if (score == 0) ProgressBar.Instance?.ShowWithZero();
        score++;
        ProgressBar.Instance?.UpdateValue((float)score / scoreMax, BarTime);
        // Reaching the goal ends the game once; goods thrown in after it only count.
        if (score != scoreMax) return;
        OldGoodsMoveOutGame.Instance.Finish();
        MyDelayInvoke.Run(BarHideDelay, static () => ProgressBar.Instance?.Hide(false));
    }
}
