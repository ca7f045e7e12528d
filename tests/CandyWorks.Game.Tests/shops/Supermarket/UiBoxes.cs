using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>Where a UI object lies on the screen, to check that two things a child must see do not cover each other.</summary>
static class UiBoxes
{
    public readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        // A few UI units of touching are not covering.
        public bool Covers(Box other) =>
            Left < other.Right - 0.05f && other.Left < Right - 0.05f && Bottom < other.Top - 0.05f && other.Bottom < Top - 0.05f;
    }

    public static Box BoxOf(Node node)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        node.Rect!.GetWorldCorners(c);
        return new(c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    public static void Clear(Node a, Node b, string what) => Assert.False(BoxOf(a).Covers(BoxOf(b)), $"{what}: {a.Name} and {b.Name} overlap");
}
