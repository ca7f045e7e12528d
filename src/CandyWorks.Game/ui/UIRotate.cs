using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Spins the object endlessly: <see cref="offsetZ"/> degrees clockwise every <see cref="m_duration"/> seconds (300 a second by default).</summary>
public sealed class UIRotate : Component
{
    public float m_duration = 0.1f;
    public float offsetZ = 30f;
    public bool AutoStart = true;

    protected override void OnStart()
    {
        if (AutoStart) PlayAnim();
    }

    public void PlayAnim()
    {
        Node.CancelTweens();
        float a = Node.LocalEulerAngles.Z;
        Node.TurnTo(new Vector3(0f, 0f, a - offsetZ), m_duration).WithEase(Ease.Linear).Loop(-1, LoopMode.Incremental);
    }

    public void SetSpeedAndRestart(float offsetZ)
    {
        this.offsetZ = offsetZ;
        PlayAnim();
    }

    public void Stop() => Node.CancelTweens();
}
