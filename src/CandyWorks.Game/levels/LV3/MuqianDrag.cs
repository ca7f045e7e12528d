using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The wooden stick of level 3: moving it about while it is held winds cotton candy onto it against the shared
/// slider, the candy growing with the slider's value. Full: the stick can no longer be picked up, the small-success
/// chime and the sparkle of the finished candy play, and 1 s later the level goes on to the colours.
/// </summary>
public sealed class MuqianDrag : SliderStirAnim
{
    /// <summary>The candy's scale per second of winding.</summary>
    public const float GrowthPerSecond = 0.167f;
    public const float CompleteDelay = 1f;

    /// <summary>The growing cotton candy on the stick.</summary>
    public Node? mianhuatang;
    /// <summary>The sparkle shown when the winding completes.</summary>
    public Node? mianhuatangCompleteEffect;

    bool ended;
    readonly Action complete = static () => Lv3GameManager.Instance?.MianhuatangEnd();

    protected override ref bool EndFlag => ref ended;

    protected override void ApplyStages(float value, float max)
    {
        if (mianhuatang.IsAlive()) mianhuatang.LocalScale = new Vector3(value * GrowthPerSecond);
    }

    protected override void EndPictures() { }

    protected override void Completed()
    {
        var stick = GetComponent<DragItem>();
        if (stick is not null) stick.isActive = false;
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        LevelSteps.SetActive(mianhuatangCompleteEffect, true);
        LevelSteps.After(CompleteDelay, complete);
    }
}
