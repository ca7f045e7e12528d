using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the cross-promotion views share: opening a panel template in a slot, and the link check before the plug-in.</summary>
public static class PromoViews
{
    /// <summary>Empties the slot at once, then makes an active copy of the template in it.</summary>
    public static Node? Open(Node? template, Node? slot)
    {
        if (!template.IsAlive() || !slot.IsAlive()) return null;
        for (int i = slot.ChildCount - 1; i >= 0; i--) slot.GetChild(i).DestroyImmediate();
        var panel = Node.Instantiate(template, slot);
        panel.Name = template.Name;
        panel.SetActive(true);
        return panel;
    }

    /// <summary>Only web and store links and bare packages go to the plug-in; anything else is logged and dropped.</summary>
    public static bool CheckLink(string? link)
    {
        if (PromoJson.IsStoreLink(link)) return true;
        Log.Warning("app link not opened, not a web or store link: " + PromoJson.Shorten(link));
        return false;
    }
}
