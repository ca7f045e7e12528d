/*
 * Turns two blade nodes in mirror image through tweens chained on the second blade. AnimPlay makes
 * one snip, while AnimLoopPlay repeats it under LoopKey until AnimLoopStop removes that key.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A pair of scissor blades: one snip opens them, crosses them and closes them again, with its sound.</summary>
public sealed class JianDaoCtrl : Component
{
    public const string SnipSound = "剪子";
    public const string LoopKey = "JianDaoCtrlPlay";

    public Node? item1;
    public Node? item2;
    [SceneOptional] public Node? prefab;
    [SceneOptional] public Node? export;
    public float time = 0.5f;
    public Vector3 angle1 = new(0, 0, 14);
    public Vector3 angle2 = new(0, 0, -6);

    /// <summary>
    /// One delegate kept for the component's life, so each loop start passes the same instance.
    /// </summary>
    readonly Action snip;

    public JianDaoCtrl() => snip = Anim1Time;

    public void AnimPlay() => Anim1Time();

    public void Anim1Time()
    {
        MyPlaySound.Play(SnipSound);
        // This comes before the blade check, so sound and prefab copy do not depend on the blades.
        if (prefab.IsAlive()) GameObjectTools.CreateEntity(prefab, export);
        if (!item1.IsAlive() || !item2.IsAlive()) return;
        var a = item1;
        var b = item2;
        // The stages take 1/8, 1/4 and 1/8 of time: at 0.5 s the motion lasts 0.25 s, and a loop
        // rests closed for the other half.
        a.TurnTo(angle1, time * 0.125f);
        b.TurnTo(-angle1, time * 0.125f).WhenDone(() =>
        {
            a.TurnTo(angle2, time * 0.25f);
            b.TurnTo(-angle2, time * 0.25f).WhenDone(() =>
            {
                a.TurnTo(Vector3.Zero, time * 0.125f);
                b.TurnTo(Vector3.Zero, time * 0.125f);
            });
        });
    }

    public void AnimLoopPlay() => LoopExec.Instance.Add(snip, time, LoopKey);

    public void AnimLoopStop() => LoopExec.Instance.Remove(LoopKey);

    public void TestAnim1() => Set(angle1);

    public void TestAnim2() => Set(angle2);

    /// <summary>
    /// Poses the blades at once, without tweens, still mirrored.
    /// </summary>
    void Set(Vector3 angle)
    {
        if (item1.IsAlive()) item1.LocalEulerAngles = angle;
        if (item2.IsAlive()) item2.LocalEulerAngles = -angle;
    }
}
