/*
 * A routine started on enable and stopped on disable works out the picture's position and fade
 * from the time elapsed in the current pass.
 */
using System.Collections;
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The continue button's hint: a picture that slides 70 units to the right and fades, over and over while the button shows.</summary>
public sealed class NativeContinueBtn : Component
{
    public Node? image;

    const float Distance = 70f;
    const float MoveSeconds = 0.6f;
    const float FadeStart = 0.45f;
    /// <summary>
    /// Outlasts the move by 0.12 s, so the picture stays invisible before jumping back to 0.
    /// </summary>
    const float LoopSeconds = 0.72f;

    Routine? loop;

    protected override void OnStart()
    {
        if (image.IsAlive()) MyUGUI.FadeImmediate(image, 0f);
    }

    protected override void OnEnable() => loop = StartRoutine(Loop());

    protected override void OnDisable() => StopRoutine(loop);

    IEnumerator Loop()
    {
        while (true)
        {
            if (!image.IsAlive()) yield break;
            for (float t = 0f; t < LoopSeconds; t += GameTime.Delta)
            {
                // The picture may be destroyed during a yield, so each frame checks again.
                if (!image.IsAlive()) yield break;
                float move = Math.Min(t / MoveSeconds, 1f);
                image.EnsureRect().AnchoredPosition = new Vector2(Distance * move, 0f);
                // At t = 0.525 this gives 0.5; past 0.6 the formula goes negative and Max holds it
                // at 0.
                float fade = t <= FadeStart ? 1f : Math.Max(0f, 1f - (t - FadeStart) / (MoveSeconds - FadeStart));
                MyUGUI.FadeImmediate(image, fade);
                yield return null;
            }
        }
    }
}
