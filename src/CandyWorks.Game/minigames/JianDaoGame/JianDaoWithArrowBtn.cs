using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Cutting by gestures: for each arrow in turn the scissors wait at the start of its cut; once the player has
/// traced the arrow they cut along the path, snipping, and the next arrow follows.
/// </summary>
public sealed class JianDaoWithArrowBtn : Component
{
    public const float MoveTime = 0.5f;
    public const float GestureDelay = 1f;

    public Node? jianDaoTran;
    public JianDaoCtrl? jianDaoCtrl;
    public ArrowOrbitBtn[] btns = [];
    public UIMovePath[] movePaths = [];
    public int index;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        jianDaoCtrl ??= jianDaoTran?.GetComponentInChildren<JianDaoCtrl>();
        foreach (var path in movePaths) path.moveTran = jianDaoTran;
    }

    public void Play()
    {
        jianDaoTran?.GetComponent<ViewItemDisplay>()?.Show();
        MyDelayInvoke.Run(GestureDelay, ShowNext);
    }

    public void ShowNext()
    {
        if (index >= btns.Length)
        {
            Finish();
            return;
        }
        int i = index;
        index++;
        var path = i < movePaths.Length ? movePaths[i] : null;
        if (path is not null && jianDaoTran.IsAlive()) jianDaoTran.MoveTo(path.GetFirstPos(), MoveTime);
        MyDelayInvoke.Run(GestureDelay, () =>
        {
            var gesture = btns[i];
            if (!gesture.IsAlive()) return;
            gesture.Play();
            gesture.finishEvent.AddListener(() => Cut(path));
        });
    }

    void Cut(UIMovePath? path)
    {
        path?.Move();
        jianDaoCtrl?.AnimLoopPlay();
        MyDelayInvoke.Run(path?.TotalTime ?? 0f, () =>
        {
            jianDaoCtrl?.AnimLoopStop();
            ShowNext();
        });
    }

    public void Finish()
    {
        jianDaoTran?.GetComponent<ViewItemDisplay>()?.Hide();
        finEvent.Invoke();
    }
}
