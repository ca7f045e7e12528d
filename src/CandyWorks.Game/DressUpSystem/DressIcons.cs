using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>How the dress-up buttons and cells show their icons.</summary>
public static class DressIcons
{
    public const string SlotName = "slot";

    /// <summary>The image takes the sprite at the sprite's own size.</summary>
    public static void SetIcon(Image? iconImg, Sprite? sprite)
    {
        if (iconImg is null) return;
        iconImg.Sprite = sprite;
        iconImg.SetNativeSize();
    }

    /// <summary>
    /// Empties the parent's child "slot" (made when missing) at once and puts a copy of the template in it, centred at
    /// unit scale; returns the copy, or null for no template.
    /// </summary>
    public static Node? SetPrefab(Node parent, Node? template)
    {
        var slot = parent.FindChild(SlotName);
        if (slot is null)
        {
            slot = parent.AddChildRect(SlotName);
            slot.EnsureRect().AnchoredPosition = Vector2.Zero;
        }
        slot.DestoryAllChild();
        if (!template.IsAlive()) return null;
        var entity = GameObjectTools.CreateEntity(template, slot);
        entity.EnsureRect().AnchoredPosition = Vector2.Zero;
        entity.LocalScale = Vector3.One;
        return entity;
    }

    /// <summary>The size of an icon object; nothing for none.</summary>
    public static Vector2 SizeOf(Node? icon) => icon.IsAlive() ? icon.EnsureRect().Size : Vector2.Zero;
}
