using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The dress-up data assets a run can load by resource path; each load makes a fresh asset.</summary>
public sealed class DressDataResources
{
    public const string CorrespondenceBase = "BaseData/DressTypeCorrespondenceBase";

    readonly Dictionary<string, Func<DressAsset>> assets = new(StringComparer.Ordinal)
    {
        [CorrespondenceBase] = DressAsset.Create<DressTypeCorrespondence>,
    };

    public static DressDataResources Current => Runtime.Current.Service<DressDataResources>();

    public void Register(string path, Func<DressAsset> make) => assets[path] = make;

    public bool Remove(string path) => assets.Remove(path);

    /// <summary>The asset at the path, or null when there is none of that kind.</summary>
    public T? Load<T>(string path) where T : DressAsset => assets.TryGetValue(path, out var make) ? make() as T : null;
}
