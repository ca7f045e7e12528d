using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A counted container: its fill pieces show the count in proportion to the room, piece after piece. The
/// count never goes below zero nor above the room, so a carry can neither take from nothing nor overfill.
/// </summary>
public sealed class ItemInventory : Component
{
    public int itemCount;
    public int itemCountMax = 10;
    /// <summary>The pieces that show the fill, lowest first; empty: the container itself.</summary>
    public Node[] displayArray = [];
    public readonly GameEvent fullEvent = new();

    public bool HaveItem => itemCount > 0;

    public bool HaveSpace => itemCount < itemCountMax;

    protected override void OnStart()
    {
        if (displayArray.Length == 0 || displayArray[0] is null) displayArray = [Node];
        foreach (var piece in displayArray)
            if (piece.IsAlive()) piece.GetOrAddComponent<CanvasGroup>();
        UpdateDisplay(0f);
    }

    /// <summary>One unit in; false when there was no room. Every add that leaves it full raises <see cref="fullEvent"/>.</summary>
    public bool AddItem()
    {
        bool added = HaveSpace;
        if (added) itemCount++;
        UpdateDisplay(0.5f);
        if (itemCount >= itemCountMax) fullEvent.Invoke();
        return added;
    }

    /// <summary>One unit out; false when it was empty.</summary>
    public bool RemoveItem()
    {
        bool removed = HaveItem;
        if (removed) itemCount--;
        UpdateDisplay(0.5f);
        return removed;
    }

    /// <summary>The share of the room in use; a container without room shows empty.</summary>
    public float Fill => itemCountMax > 0 ? Math.Clamp(itemCount / (float)itemCountMax, 0f, 1f) : 0f;

    /// <summary>Alpha of piece <paramref name="index"/> of <paramref name="count"/> at fill <paramref name="fill"/>.</summary>
    public static float PieceAlpha(float fill, int index, int count)
    {
        float low = index / (float)count, high = (index + 1) / (float)count;
        if (fill < low) return 0f;
        if (fill >= high) return 1f;
        return (fill - low) * count;
    }

    public void UpdateDisplay(float time)
    {
        float fill = Fill;
        for (int i = 0; i < displayArray.Length; i++)
        {
            var piece = displayArray[i];
            if (!piece.IsAlive()) continue;
            float alpha = PieceAlpha(fill, i, displayArray.Length);
            var group = piece.GetOrAddComponent<CanvasGroup>();
            Tweens.CancelAll(group);
            if (time > 0f)
            {
                group.FadeTo(alpha, time);
                if (piece.ChildCount > 0 && piece.GetChild(0).GetComponent<ParticleEmitter>() is { } particle)
                {
                    particle.Node.SetActive(alpha > 0f);
                    if (alpha > 0f) particle.Play();
                }
            }
            else group.Alpha = alpha;
        }
    }

    public void UpdateDisplayTest() => UpdateDisplay(0f);
}
