namespace CandyWorks.Game;

/// <summary>An integer point (a pixel); from floats each coordinate is rounded to the nearest integer, halves to even.</summary>
[Serializable]
public record struct Point
{
    public int x;
    public int y;

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public Point(float x, float y) : this((int)MathF.Round(x), (int)MathF.Round(y)) { }

    public readonly Point Copy() => new(x, y);

    public readonly override int GetHashCode() => y + x * 10000;
}
