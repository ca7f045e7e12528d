namespace CandyWorks.Engine;

/// <summary>
/// Tweens of UI and renderer values: group alpha, graphic and sprite colours, image fill, slider value.
/// Each has the component as its target, so <see cref="Tweens.CancelAll"/> and <see cref="Tweens.FinishAll"/>
/// on the component reach it, and it ends silently when the component is destroyed.
/// <code>
/// group.FadeTo(0f, 0.5f).WhenDone(Hidden);
/// Tweens.FinishAll(group);
/// </code>
/// </summary>
public static class UiTweens
{
    /// <summary>Tweens the group's alpha.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.Animate(group, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, duration);

    /// <summary>Tweens the alpha of a graphic's colour (image, text ...), keeping its tint.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.Animate(graphic, static g => g.Color.A, static (g, a) => g.Color = g.Color with { A = a }, alpha, duration);

    /// <summary>Tweens a graphic's colour.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.Animate(graphic, static g => g.Color, static (g, c) => g.Color = c, color, duration);

    /// <summary>Tweens the fill amount of a filled image.</summary>
    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tweens.Animate(image, static i => i.FillAmount, static (i, f) => i.FillAmount = f, amount, duration);

    /// <summary>Tweens a slider's value; its value-changed listeners hear every step.</summary>
    public static Tween ValueTo(this Slider slider, float value, float duration) =>
        Tweens.Animate(slider, static s => s.Value, static (s, v) => s.Value = v, value, duration);

    /// <summary>Tweens the alpha of a sprite's colour, keeping its tint.</summary>
    public static Tween FadeTo(this SpriteRenderer sprite, float alpha, float duration) =>
        Tweens.Animate(sprite, static s => s.Color.A, static (s, a) => s.Color = s.Color with { A = a }, alpha, duration);

    /// <summary>Tweens a sprite's colour.</summary>
    public static Tween ColorTo(this SpriteRenderer sprite, Color color, float duration) =>
        Tweens.Animate(sprite, static s => s.Color, static (s, c) => s.Color = c, color, duration);
}
