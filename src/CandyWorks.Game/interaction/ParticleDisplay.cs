using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A step that spawns an effect at its object (gone 10 s later) and passes on.</summary>
public sealed class ParticleDisplay : UIInteractiveItem
{
    public Node? prefab;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        if (prefab.IsAlive())
        {
            var target = This;
            var effect = GameObjectTools.CreateEntity(prefab, target.Parent);
            effect.SetActive(true);
            effect.Position = target.Position;
            effect.AddComponent<DestroyByTime>().time = 10f;
        }
        NextStep();
    }
}
