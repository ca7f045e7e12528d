/*
 * Holds one guide effect in liZi: Play activates the node before starting the emitters under it,
 * Stop deactivates it, and without a live node both do nothing.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Switches a guide effect on (playing it) and off.</summary>
public sealed class ParticleGuide : Component
{
    public Node? liZi;

    public void Play()
    {
        if (!liZi.IsAlive()) return;
        liZi.SetActive(true);
        foreach (var emitter in liZi.GetComponentsInChildren<ParticleEmitter>()) emitter.Play();
    }

    public void Stop()
    {
        if (liZi.IsAlive()) liZi.SetActive(false);
    }

    public void AnimPlay() { }
}
