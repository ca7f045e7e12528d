using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

/// <summary>A native-ad loading screen that counts its plays and ends only when the test says so.</summary>
sealed class NativeScreenProbe : Component, INativeAdLoadScreen
{
    Action? finish;

    public int Plays { get; private set; }

    public void Play(Action finAction)
    {
        Plays++;
        finish = finAction;
    }

    public void Finish() => finish?.Invoke();
}
