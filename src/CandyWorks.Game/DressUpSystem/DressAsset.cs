namespace CandyWorks.Game;

/// <summary>
/// A data asset of the data-driven dress-up: plain data kept apart from any scene. <see cref="OnEnable"/> runs when
/// the asset is made or loaded and fills what it has not got.
/// </summary>
public abstract class DressAsset
{
    public virtual void OnEnable() { }

    /// <summary>A new asset, enabled.</summary>
    public static T Create<T>() where T : DressAsset, new()
    {
        var asset = new T();
        asset.OnEnable();
        return asset;
    }
}
