namespace CandyWorks.Game;

/// <summary>The second selection highlight, made from "ItemSelectEffectBGPrefab2", with a small-success sparkle.</summary>
public sealed class ItemSelectEffectBG2 : ItemSelectHighlight<ItemSelectEffectBG2>
{
    public const string TemplatePath = "ItemSelectEffectBGPrefab2";

    public static ItemSelectEffectBG2 Instance => InstanceFrom(TemplatePath);

    public override void ShowParticle() => ParticleManager.Instance.Show(Node.Position, "SmallSuccess");
}
