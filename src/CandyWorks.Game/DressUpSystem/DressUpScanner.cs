using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The scanning step of the dress-up set-up: finds the category buttons ("Class1_"), the item icon parents ("Class2_")
/// and the worn-part parents ("Entity1_" to "Entity3_") below itself and tells their types by the name table.
/// </summary>
public abstract class DressUpScanner : Component
{
    public const string Class1Prefix = "Class1_";
    public const string Class2Prefix = "Class2_";
    public const string NoCorrespondence = "找不到参照关系数据,请手动设置 \n correspondence can't find,please manual setting";
    public const string NoPackage = "dressUpResourcePackage is null:";

    static readonly string[] entityPrefixes = ["Entity1_", "Entity2_", "Entity3_"];

    public List<DressUpTypePackage>? typePackageList;
    public List<DressUpResourcePackage>? PackageList;
    [SceneOptional] public DressTypeCorrespondence? correspondence;

    public void SetFilePath()
    {
        correspondence ??= DressDataResources.Current.Load<DressTypeCorrespondence>(DressDataResources.CorrespondenceBase);
        if (correspondence is null)
        {
            Log.Error(NoCorrespondence);
            return;
        }
        (typePackageList ??= []).Clear();
        (PackageList ??= []).Clear();
        correspondence.GetAllRelationship();

        var found = new List<Node>();
        foreach (var (go, type) in Typed(Class1Prefix, found))
            typePackageList.Add(new DressUpTypePackage { dressType = type, spriteTran = go });
        foreach (var (go, type) in Typed(Class2Prefix, found))
            PackageList.Add(new DressUpResourcePackage { dressType = type, iconPackage = go });
        for (int slot = 0; slot < entityPrefixes.Length; slot++)
            foreach (var (go, type) in Typed(entityPrefixes[slot], found))
            {
                var package = GetDressUpResourcePackage(type);
                if (package is null)
                {
                    Log.Info(NoPackage + type);
                    continue;
                }
                if (slot == 0) package.prefab1Package = go;
                else if (slot == 1) package.prefab2Package = go;
                else package.prefab3Package = go;
            }
    }

    // The objects below whose names begin with the prefix and hold a name of the table, with that name's type.
    IEnumerable<(Node Go, DressType Type)> Typed(string prefix, List<Node> found)
    {
        found.Clear();
        FindAllChildTransform(Node, prefix, found);
        foreach (var go in found)
        {
            var type = correspondence!.FindIn(go.Name);
            if (type != DressType.Error) yield return (go, type);
        }
    }

    /// <summary>The root, then its children in order, depth first: every object whose name begins with the prefix.</summary>
    public static void FindAllChildTransform(Node root, string prefix, List<Node> result)
    {
        if (root.Name.StartsWith(prefix, StringComparison.Ordinal)) result.Add(root);
        for (int i = 0; i < root.ChildCount; i++) FindAllChildTransform(root.GetChild(i), prefix, result);
    }

    /// <summary>The first package of the type; null when there is none.</summary>
    public DressUpResourcePackage? GetDressUpResourcePackage(DressType type)
    {
        if (PackageList is null) return null;
        foreach (var package in PackageList)
            if (package.dressType == type) return package;
        return null;
    }
}
