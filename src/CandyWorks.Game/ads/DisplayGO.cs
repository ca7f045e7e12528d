using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One entry of a channel switch: on its channel (and brand) the first list shows and then the second goes.</summary>
public sealed class DisplayGO
{
    public ADType ADType;
    /// <summary>The brand; <see cref="CompanyType.all"/> is any. Read by <see cref="EnableWithADTypeManager2"/> only.</summary>
    public CompanyType companyType = CompanyType.Tosvanel;
    public List<Node> enableGOList = [];
    public List<Node> disableGOList = [];

    public void Apply()
    {
        foreach (var go in enableGOList)
            if (go.IsAlive()) go.SetActive(true);
        foreach (var go in disableGOList)
            if (go.IsAlive()) go.SetActive(false);
    }
}
