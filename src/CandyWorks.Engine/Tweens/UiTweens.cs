namespace CandyWorks.Engine;

/// <summary>
/// Tweens of UI and sprite values, each filed under the component it drives, so cancelling or finishing
/// that component's tweens (<see cref="Tweens.CancelAll"/>, <see cref="Tweens.FinishAll"/>) reaches them:
/// <c>group.FadeTo(0f, 0.5f)</c>, <c>Tweens.FinishAll(group)</c>.
/// </summary>
public static class UiTweens
{
    /// <summary>Tweens the group's alpha.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.Animate(group, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, duration);

    /// <summary>Tweens the colour (alpha included) of an image, a text or any other graphic.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.Animate(graphic, static g => g.Color, static (g, c) => g.Color = c, color, duration);

    /// <summary>Tweens only the alpha of a graphic's colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.Animate(graphic, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a), alpha, duration);

    /// <summary>Tweens how much of a filled image shows (0 .. 1).</summary>
    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tweens.Animate(image, static i => i.FillAmount, static (i, a) => i.FillAmount = a, amount, duration);

    /// <summary>Tweens a slider's value; every change is reported by the slider as a drag would.</summary>
    public static Tween ValueTo(this Slider slider, float value, float duration) =>
        Tweens.Animate(slider, static s => s.Value, static (s, v) => s.Value = v, value, duration);

    public static Tween ColorTo(this SpriteRenderer sprite, Color color, float duration) =>
        Tweens.Animate(sprite, static s => s.Color, static (s, c) => s.Color = c, color, duration);

    public static Tween FadeTo(this SpriteRenderer sprite, float alpha, float duration) =>
        Tweens.Animate(sprite, static s => s.Color.A, static (s, a) => s.Color = s.Color.WithAlpha(a), alpha, duration);
}
