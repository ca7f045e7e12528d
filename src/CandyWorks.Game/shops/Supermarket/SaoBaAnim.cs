using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The littered floor a broom is dropped on: the broom docks in its holder, the dustpan slides in, the broom makes
/// four strokes while the holder travels along the floor, the litter fades, and the broom is the player's again.
/// </summary>
public sealed class SaoBaAnim : DragItemAnimLauncher
{
    public const float DockTime = 0.2f;
    public const float DustpanTime = 0.5f;
    public const float TravelTime = 2f;
    public const int Strokes = 4;
    public const float StrokeInterval = 0.5f;
    public const float StrokeHalf = 0.25f;
    public const float StrokeAngle = 15f;
    public const float LitterAt = 1f;
    public const float LitterFadeTime = 1f;
    public const float HandBackAt = 2f;

    [SceneOptional] public Node? boQi;
    [SceneOptional] public Node? boQiPos;
    public Node? saoBaRotateSlot;
    [SceneOptional] public Node? saoBaPos;
    [SceneOptional] public ParticleEmitter? saoBaLiZi;
    public Node[] lajiArray = [];
    public bool IsHideUIView;

    Node? saoBa;
    readonly Action sweep, stroke, strokeBack, hideLitter, handBack;

    public SaoBaAnim()
    {
        sweep = Sweep;
        stroke = RotateOneTime;
        strokeBack = StrokeBack;
        hideLitter = () => HideGarbage(lajiArray);
        handBack = HandBack;
    }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        if (IsHideUIView) UIView.Hide();
        saoBa = targetGO;
        if (saoBaRotateSlot is not null)
        {
            targetGO.SetParent(saoBaRotateSlot, true);
            targetGO.MoveLocalTo(Vector3.Zero, DockTime);
        }
        MyDelayInvoke.Run(DockTime, sweep);
    }

    void Sweep()
    {
        if (boQi is not null && boQiPos is not null) boQi.MoveTo(boQiPos.Position, DustpanTime);
        if (saoBaRotateSlot is not null && saoBaPos is not null) saoBaRotateSlot.MoveTo(saoBaPos.Position, TravelTime).WithEase(Ease.Linear);
        RotateOneTime();
        for (int i = 1; i < Strokes; i++) MyDelayInvoke.Run(i * StrokeInterval, stroke);
        MyDelayInvoke.Run(LitterAt, hideLitter);
        MyDelayInvoke.Run(HandBackAt, handBack);
    }

    /// <summary>One stroke: the holder tips to 15 degrees and back, with the sweeping sound and the dust on the way back.</summary>
    public void RotateOneTime()
    {
        if (saoBaRotateSlot is null) return;
        saoBaRotateSlot.TurnTo(new Vector3(0, 0, StrokeAngle), StrokeHalf).WhenDone(strokeBack);
    }

    void StrokeBack()
    {
        MyPlaySound.Play("shua");
        saoBaRotateSlot?.TurnTo(Vector3.Zero, StrokeHalf);
        if (saoBaLiZi.IsAlive())
        {
            saoBaLiZi.Node.SetActive(true);
            saoBaLiZi.Play();
        }
    }

    public void HideGarbage(Node[] garbage)
    {
        foreach (var litter in garbage) MyUGUI.Fade(litter, 0f, LitterFadeTime);
    }

    void HandBack()
    {
        var broom = saoBa;
        saoBa = null;
        MaBuCaAnim2.HandBack(broom);
        if (IsHideUIView) UIView.Show();
    }
}
