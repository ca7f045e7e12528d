namespace CandyWorks.Game;

/// <summary>
/// A show or hide animation of a UI object in four independent parts (move, rotate, scale, fade),
/// each with its own switch, ease, delay and duration. The shared presets of <see cref="DefaultUIAnim"/>
/// are records too: whoever changes one works on a <see cref="Copy"/>.
/// </summary>
[Serializable]
public sealed class UIAnimSettings
{
    public UIAnimKind animationType;
    public UIMoveSettings move;
    public UIRotateSettings rotate;
    public UIScaleSettings scale;
    public UIFadeSettings fade;

    public UIAnimSettings() : this(UIAnimKind.In) { }

    /// <summary>A record of the kind, every part off.</summary>
    public UIAnimSettings(UIAnimKind kind)
    {
        animationType = kind;
        move = new UIMoveSettings(kind);
        rotate = new UIRotateSettings(kind);
        scale = new UIScaleSettings(kind);
        fade = new UIFadeSettings(kind);
    }

    /// <summary>A deep copy: changing it never touches this record.</summary>
    public UIAnimSettings Copy() => new(animationType)
    {
        move = move.Copy(),
        rotate = rotate.Copy(),
        scale = scale.Copy(),
        fade = fade.Copy(),
    };
}
