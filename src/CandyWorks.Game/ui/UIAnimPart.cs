using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the four parts of a <see cref="UIAnimSettings"/> record share: the switch, the kind, the ease
/// (named or by curve), the start delay and the duration. A new part is off, Linear, no delay, 0.5 s.
/// </summary>
[Serializable]
public abstract class UIAnimPart
{
    public bool enabled;
    public UIAnimKind animationType;
    public UIEaseKind easeType = UIEaseKind.Ease;
    public Ease ease = Ease.Linear;
    // A flat curve, as a fresh one is: only a record set to use a curve reads it.
    public EaseCurve animationCurve = new(new CurveKey(0f, 0f));
    public float startDelay;
    public float duration = 0.5f;

    protected UIAnimPart(UIAnimKind kind) => animationType = kind;

    /// <summary>Gives a tween this part's ease and start delay.</summary>
    public Tween Shape(Tween tween)
    {
        tween = easeType == UIEaseKind.AnimationCurve ? tween.WithEase(animationCurve) : tween.WithEase(ease);
        return tween.WithDelay(startDelay);
    }

    // Curves are never changed once made, so a copy may share them.
    protected T CopyPart<T>() where T : UIAnimPart => (T)MemberwiseClone();
}
