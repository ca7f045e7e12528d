using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>While active, spawns a ring every <see cref="interval"/> that grows from 0.2 to 2 in 2 s, fades from 1.5 s and is gone at 3 s.</summary>
public sealed class GuideParticleRound : Component
{
    public Node? prefab;
    public float interval = 0.5f;
    public float lastTime = float.MinValue;

    /// <summary>Does nothing: the rings run by themselves.</summary>
    public void Play() { }

    protected override void OnUpdate()
    {
        float now = GameTime.Now;
        if (!(now > lastTime + interval)) return;
        lastTime = now;
        if (!prefab.IsAlive()) return;
        var ring = GameObjectTools.CreateEntity(prefab, Node);
        ring.LocalScale = new System.Numerics.Vector3(0.2f);
        ring.ScaleTo(2f, 2f);
        MyDelayInvoke.Run(1.5f, () => MyUGUI.Fade(ring, 0f, 0.5f));
        ring.Destroy(3f);
    }
}
