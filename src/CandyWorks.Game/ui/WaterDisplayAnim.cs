using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A liquid level: below a tenth it only shows faintly (alpha value / 10); from a tenth on it is fully shown and
/// its picture rises from <see cref="startY"/> (empty) towards <see cref="endY"/> (full).
/// </summary>
public sealed class WaterDisplayAnim : Component
{
    /// <summary>The liquid picture, with a group alpha.</summary>
    public Node? waterImg;
    public float startY;
    public float endY;
    public readonly GameEvent finEvent = new();

    const float ShowFrom = 0.1f;

    protected override void OnCreate()
    {
        if (waterImg is null) return;
        MyUGUI.FadeImmediate(waterImg, 0f);
        waterImg.EnsureRect().AnchoredPosition = new Vector2(0f, startY);
    }

    public void UpdateDisplay(float value, float time)
    {
        if (!waterImg.IsAlive()) return;
        if (value < ShowFrom)
        {
            MyUGUI.Fade(waterImg, value / 10f, time);
            return;
        }
        MyUGUI.FadeImmediate(waterImg, 1f);
        waterImg.MoveAnchoredYTo(startY + (endY - startY) * Math.Clamp(value, 0f, 1f), time);
    }

    public void Finish() => finEvent.Invoke();

    public void Play() { }
}
