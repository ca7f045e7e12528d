using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>A polyline through <see cref="Points"/>, in world units (or the node's space without <see cref="UseWorldSpace"/>).</summary>
public class LineRenderer : WorldRenderer
{
    /// <summary>The points the line runs through, in order.</summary>
    public readonly List<Vector3> Points = [];

    /// <summary>Thickness in world units.</summary>
    public float Width = 0.1f;

    public Color Color = Color.White;

    public bool UseWorldSpace = true;

    /// <summary>The number of points; growing it adds points at the origin.</summary>
    public int PositionCount
    {
        get => Points.Count;
        set
        {
            if (value < 0) value = 0;
            while (Points.Count > value) Points.RemoveAt(Points.Count - 1);
            while (Points.Count < value) Points.Add(Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position) => Points[index] = position;

    public Vector3 GetPosition(int index) => Points[index];

    public override void Draw(in RenderContext context, DrawList list)
    {
        if (Points.Count < 2 || Color.A * context.Alpha <= 0f) return;
        var toScreen = UseWorldSpace ? context.WorldToScreen : context.WorldToScreen * Node.WorldMatrix;
        float width = Width * new Vector2(toScreen.C, toScreen.D).Length();
        var color = Color.WithAlpha(Color.A * context.Alpha);
        for (int i = 1; i < Points.Count; i++)
        {
            ref var c = ref list.Add(DrawKind.Line);
            var a = Points[i - 1];
            var b = Points[i];
            c.From = toScreen.Apply(new Vector2(a.X, a.Y));
            c.To = toScreen.Apply(new Vector2(b.X, b.Y));
            c.Width = width;
            c.Color = color;
        }
    }
}
