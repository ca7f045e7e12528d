namespace CandyWorks.Game;

/// <summary>Whether a record part eases with its named ease or with its keyframe curve.</summary>
public enum UIEaseKind
{
    Ease = 0,
    AnimationCurve = 1,
}
