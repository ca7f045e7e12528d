/*
 * Needs no rubbing: one drop calls AnimPlay, which docks the tool through MaBuCaAnim2, then leaves
 * two delayed callbacks to start the effects and to end them.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A dirt spot that cleans itself over 3 s once the tool is dropped on it, then hands the tool back.</summary>
public sealed class MaBuCaAnim : DragItemAnimLauncher
{
    public const float CleanTime = 3f;

    public Node? slot;
    [SceneOptional] public UIMovePath? movePath;
    [SceneOptional] public Node? display;
    public ParticleEmitter? liZi;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        MaBuCaAnim2.Dock(targetGO, slot, MaBuCaAnim2.DockTime);
        MyDelayInvoke.Run(MaBuCaAnim2.DockTime, () =>
        {
            if (liZi is not null)
            {
                liZi.Node.SetActive(true);
                liZi.Play();
            }
            movePath?.Move();
            if (display is not null) MyUGUI.Fade(display, 0f, CleanTime);
            for (int i = 0; i < 3; i++) MyPlaySound.Play("shua", i);
        });
        // Counted from the drop, not from docking: the tool returns at 3 s, while the fade, begun
        // at 0.2 s, runs until 3.2 s.
        MyDelayInvoke.Run(CleanTime, () =>
        {
            liZi?.Stop();
            MaBuCaAnim2.HandBack(targetGO);
            var sparkle = liZi;
            // The emitter's node stays active 2 s past Stop, so particles already in the air can
            // finish.
            MyDelayInvoke.Run(2f, () => GameObjectTools.SetActive(sparkle?.Node, false));
        });
    }

    public void Finish() => finEvent.Invoke();
}
