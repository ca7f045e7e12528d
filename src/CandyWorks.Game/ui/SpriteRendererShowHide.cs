using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Fades every world sprite on the object and below it in or out over <see cref="time"/>, or sets them at once.</summary>
public sealed class SpriteRendererShowHide : Component
{
    public float time = 0.5f;

    public void Show() => FadeAll(1f);

    public void Hide() => FadeAll(0f);

    public void ShowImmediately() => SetAll(1f);

    public void HideImmediately() => SetAll(0f);

    void FadeAll(float alpha)
    {
        foreach (var sprite in Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sprite.FadeTo(alpha, time);
    }

    void SetAll(float alpha)
    {
        foreach (var sprite in Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            Tweens.CancelAll(sprite);
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
    }
}
