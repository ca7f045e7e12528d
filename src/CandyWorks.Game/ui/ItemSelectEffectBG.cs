namespace CandyWorks.Game;

/// <summary>The selection highlight behind the item just chosen, made from "ItemSelectEffectBGPrefab".</summary>
public sealed class ItemSelectEffectBG : ItemSelectHighlight<ItemSelectEffectBG>
{
    public const string TemplatePath = "ItemSelectEffectBGPrefab";

    public static ItemSelectEffectBG Instance => InstanceFrom(TemplatePath);

    public override void ShowParticle() { }
}
