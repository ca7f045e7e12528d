using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A customer's wish bubble: draws one candy the player can serve (its jar shown, unlocked, in stock) and the
/// pack that candy asks for, shows both and hands them to the round manager as the wish.
/// </summary>
public sealed class XiangfakuangSpawn : Component
{
    /// <summary>One child per candy, named by candy key, each with a <see cref="SugerStruct"/>.</summary>
    public Node? suger;
    /// <summary>The pack pictures "0" to "9".</summary>
    public Node? pack;
    public Node? tangguoshi;
    public Node? tangguoxu;
    /// <summary>The jars a wish may name, in shelf order.</summary>
    public List<Node> unlockSuger = [];

    protected override void OnCreate()
    {
        suger = Node.FindChild("suger");
        pack = Node.FindChild("pack");
        var root = Node.Root;
        tangguoshi = root.FindChild("GameObject/tangguoshi");
        tangguoxu = root.FindChild("GameObject/tangguoxu");
    }

    /// <summary>
    /// Draws and shows a new wish; false, with nothing shown, when no candy on the shelf can be served.
    /// </summary>
    public bool SugerSpawn()
    {
        Clear();
        if (tangguoshi.IsAlive() && tangguoxu.IsAlive())
        {
            int n = Math.Min(tangguoshi.ChildCount, tangguoxu.ChildCount);
            for (int i = 0; i < n; i++)
            {
                var jar = tangguoshi.GetChild(i);
                if (jar.ActiveSelf && tangguoxu.GetChild(i).GetComponent<TangguoGM>() is { isUnlock: true, currentCount: > 0 })
                    unlockSuger.Add(jar);
            }
        }
        if (unlockSuger.Count == 0)
        {
            Log.Warning("no candy on the shelf can be wished for");
            return false;
        }
        return XiangfakuangSugerSpawn(Rand.Range(0, unlockSuger.Count));
    }

    public void Clear()
    {
        HideChildren(suger);
        HideChildren(pack);
        unlockSuger.Clear();
    }

    /// <summary>Shows the candy of list entry <paramref name="index"/> and draws its pack; false when the bubble has no such candy.</summary>
    public bool XiangfakuangSugerSpawn(int index)
    {
        if (!suger.IsAlive() || index < 0 || index >= unlockSuger.Count) return false;
        string wanted = unlockSuger[index].Name;
        foreach (var child in suger.Children)
        {
            if (child.Name != wanted) continue;
            child.SetActive(true);
            MapGameMGR.Instance.sugerTemp = child;
            var type = child.GetComponent<SugerStruct>() is { } s ? s.packType : SugerStruct.PackTypeOf(child.Name);
            return PackSpawn(type);
        }
        return false;
    }

    /// <summary>Shows the pack a type asks for; a plain candy gets one of the packs "0" to "4" at random.</summary>
    public bool PackSpawn(PackType packType)
    {
        int index = PackFor(packType, packType == PackType.normal ? Rand.Range(0, 5) : 0);
        if (!pack.IsAlive() || index >= pack.ChildCount) return false;
        var child = pack.GetChild(index);
        child.SetActive(true);
        MapGameMGR.Instance.packTemp = child;
        return true;
    }

    /// <summary>The pack a type asks for; <paramref name="plainDraw"/> (0 to 4) picks the plain one.</summary>
    public static int PackFor(PackType packType, int plainDraw) => packType switch
    {
        PackType.qiaokelitang => 6,
        PackType.bangbangtang => 7,
        PackType.mianhuatang => 8,
        PackType.chongqitang => 5,
        _ => plainDraw,
    };

    static void HideChildren(Node? parent)
    {
        if (!parent.IsAlive()) return;
        foreach (var child in parent.Children) child.SetActive(false);
    }
}
