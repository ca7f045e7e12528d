/*
 * Registers two builders under the paths ArrowOrbitBtn names, keyed by this class's name for
 * RegisterOnce. Each builder has Path make a sized root with a "btns" child, which the root's
 * ArrowOrbitBtn receives as btnParent, then calls Segment per arrow to place and turn it there.
 * Pieces are named btn0, btn1 and so on in tracing order.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The two trace-the-arrow paths loaded by path: a straight one of three arrow pieces pointing right, and a
/// round one of eight pieces going anticlockwise round a circle.
/// </summary>
public static class ArrowOrbitTemplates
{
    public const int StraightSegments = 3;
    public const float StraightStep = 190f;
    public const int RoundSegments = 8;
    public const float RoundRadius = 220f;

    public static void Register() => Templates.RegisterOnce(nameof(ArrowOrbitTemplates), static () =>
    {
        Templates.Register(ArrowOrbitBtn.TemplatePath, static () => Straight());
        Templates.Register(ArrowOrbitBtn.RoundTemplatePath, static () => Round());
    });

    static Node Straight()
    {
        var (root, segments) = Path(ArrowOrbitBtn.TemplatePath, StraightSegments * StraightStep, 160f);
        // Subtracting half of the last index centres the row on the parent: the three pieces stand
        // at x = -190, 0 and 190.
        for (int i = 0; i < StraightSegments; i++)
            Segment(segments, i, new Vector2((i - (StraightSegments - 1) / 2f) * StraightStep, 0f), 0f);
        return root;
    }

    static Node Round()
    {
        // 160 beyond the diameter leaves room for the arrows, whose centres lie on the circle: 2 *
        // 220 + 160 = 600 each way.
        var (root, segments) = Path(ArrowOrbitBtn.RoundTemplatePath, 2 * RoundRadius + 160f, 2 * RoundRadius + 160f);
        for (int i = 0; i < RoundSegments; i++)
        {
            // Radians from the right-hand side, 45 degrees apart; i = 2 gives (0, 220) and a turn
            // of 90 + 90 = 180 degrees.
            float a = i * MathF.Tau / RoundSegments;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * RoundRadius;
            // Each piece points along the circle, anticlockwise.
            Segment(segments, i, at, a * 180f / MathF.PI + 90f);
        }
        return root;
    }

    static (Node Root, Node Segments) Path(string name, float width, float height)
    {
        var root = new Node(name);
        root.EnsureRect().SizeDelta = new Vector2(width, height);
        root.Group();
        var segments = root.Child("btns", 0, 0, width, height);
        root.With<ArrowOrbitBtn>(a => a.btnParent = segments);
        return (root, segments);
    }

    static void Segment(Node segments, int index, Vector2 at, float angle)
    {
        var seg = segments.Child("btn" + index, at.X, at.Y, 180f, 123f).Image(PictureCatalog.GetSprite("arrow"), Palette.Lemon).Group();
        seg.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }
}
