namespace CandyWorks.Engine;

/// <summary>
/// Names of the 32 physics layers (<see cref="Node.Layer"/>) and masks made from them. Layer 0 is "Default"
/// and layer 1 "UI"; the game names the others with <see cref="Add"/> at start-up.
/// </summary>
public static class Layers
{
    /// <summary>The layer every object starts on.</summary>
    public const int Default = 0;
    /// <summary>A layer for UI objects, when the game wants to tell them apart.</summary>
    public const int UI = 1;

    /// <summary>A mask of every layer.</summary>
    public const int All = ~0;

    static readonly string?[] names = new string?[32];
    static readonly Lock gate = new();

    static Layers()
    {
        names[Default] = "Default";
        names[UI] = "UI";
    }

    /// <summary>Names the first free layer (or returns the layer already of that name).</summary>
    public static int Add(string name)
    {
        lock (gate)
        {
            int i = IndexOfLocked(name);
            if (i >= 0) return i;
            for (i = 0; i < names.Length; i++)
                if (names[i] is null) { names[i] = name; return i; }
        }
        throw new InvalidOperationException("all 32 layers are named");
    }

    /// <summary>Names a given layer.</summary>
    public static void Set(int layer, string name)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer));
        lock (gate) names[layer] = name;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int IndexOf(string name)
    {
        lock (gate) return IndexOfLocked(name);
    }

    static int IndexOfLocked(string name)
    {
        for (int i = 0; i < names.Length; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string NameOf(int layer)
    {
        if (layer < 0 || layer > 31) return "";
        lock (gate) return names[layer] ?? "";
    }

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = IndexOf(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>True when the mask includes the layer.</summary>
    public static bool Contains(int mask, int layer) => layer >= 0 && layer < 32 && (mask & (1 << layer)) != 0;
}
