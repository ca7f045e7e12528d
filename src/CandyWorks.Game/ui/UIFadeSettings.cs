namespace CandyWorks.Game;

/// <summary>The fade part of a record: the group alpha a State record goes to.</summary>
[Serializable]
public sealed class UIFadeSettings : UIAnimPart
{
    public float alpha = 1f;

    public UIFadeSettings() : this(UIAnimKind.In) { }

    public UIFadeSettings(UIAnimKind kind) : base(kind) { }

    public UIFadeSettings Copy() => CopyPart<UIFadeSettings>();
}
