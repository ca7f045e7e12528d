using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A terminal of the wire connecting game: the wire end of its own name plugs in (the bare picture fades out, the
/// connected one fades in with a small success); any other end is turned away with the error sound and flies back
/// to its socket, its line following it.
/// </summary>
public sealed class JieXianZhuAnim : DragItemAnimLauncher
{
    public const string WrongSound = "错误音";

    public Node? beforeXian;
    public Node? afterXian;
    public bool isFinish = true;
    public DrawLineManager? dragLine;

    protected override void OnStart() => MyUGUI.FadeImmediate(afterXian, 0f);

    public override void AnimPlay(Node targetGO)
    {
        var end = targetGO.GetComponent<DragItem>();
        if (targetGO.Name != Node.Name)
        {
            MyPlaySound.Play(WrongSound);
            end?.BackHome();
            return;
        }
        isFinish = true;
        dragLine?.Hide();
        end?.PlayNext();
        MyUGUI.FadeWithRay(targetGO, 0f, 0f);
        MyUGUI.Fade(beforeXian, 0f, 0.5f);
        if (afterXian.IsAlive()) ParticleManager.SmallSuccess(afterXian, withSound: true, withDisplay: true);
    }

    public void Play() { }
}
