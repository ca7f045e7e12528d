using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A clock whose hands race round to their angles within <see cref="duration"/> (after showing itself, when it was
/// hidden), ticking twice a second, and which hides when they are done.
/// </summary>
public class ClockCtrl : Component
{
    /// <summary>Seconds a hidden clock takes to show before its hands move.</summary>
    public const float ShowTime = 0.8f;

    public Node? rotate1;
    public Vector3 angle1 = new(0, 0, -720);
    public Node? rotate2;
    public Vector3 angle2 = new(0, 0, -60);
    public float duration = 3f;

    public void Play()
    {
        float d = 0f;
        if (GetComponent<ViewItemDisplay>() is { isShowing: false })
        {
            Show();
            d = ShowTime;
        }
        if (rotate1.IsAlive()) rotate1.LocalEulerAngles = Vector3.Zero;
        if (rotate2.IsAlive()) rotate2.LocalEulerAngles = Vector3.Zero;
        MyDelayInvoke.Run(d, () =>
        {
            if (!this.IsAlive()) return;
            float t = duration - d;
            MyUGUI.Rotate(rotate1, angle1, t);
            MyUGUI.Rotate(rotate2, angle2, t);
            int n = (int)Math.Round(2 * t);
            for (int i = 0; i < n; i++) MyPlaySound.Play("钟表", i * 0.5f);
            MyDelayInvoke.Run(t, HandsDone);
        });
    }

    /// <summary>When the hands have arrived: the clock hides.</summary>
    protected virtual void HandsDone()
    {
        if (this.IsAlive()) Hide();
    }

    public void Show()
    {
        var display = GetComponent<ViewItemDisplay>();
        if (display is { isShowing: false }) display.Show();
    }

    public void Hide() => GetComponent<ViewItemDisplay>()?.Hide();
}
