using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Random picks of the cross-promotion views, drawn from the run's random source.</summary>
public static class PromoPicks
{
    /// <summary><paramref name="count"/> distinct elements in drawing order; fewer when the list is shorter.</summary>
    public static List<T> Distinct<T>(IReadOnlyList<T> items, int count)
    {
        var left = new List<T>(items);
        var picks = new List<T>();
        while (picks.Count < count && left.Count > 0)
        {
            int i = Rand.Range(0, left.Count);
            picks.Add(left[i]);
            left.RemoveAt(i);
        }
        return picks;
    }

    /// <summary>A uniformly random element, or default for an empty list.</summary>
    public static T? One<T>(IReadOnlyList<T> items) => items.Count == 0 ? default : items[Rand.Range(0, items.Count)];
}
