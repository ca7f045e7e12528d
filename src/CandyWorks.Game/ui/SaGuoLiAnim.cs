/*
 * Scatters invisible copies of one template round centerPos and gives each its own random delay,
 * fall time and height, so a batch lands unevenly. Each play then trims entityParent to its cap.
 * Playing does not raise finEvent; Finish does.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Sprinkles: 15 pieces fall into place around <see cref="centerPos"/> at each play; at most <see cref="entityMax"/> stay.</summary>
public sealed class SaGuoLiAnim : Component
{
    public const int PiecesPerPlay = 15;

    public Node?[] prefabs = [];
    public Node? entityParent;
    public Node? centerPos;
    public Node? outPos;
    public int entityMax = 100;
    public readonly GameEvent finEvent = new();

    public void Play()
    {
        if (prefabs.Length > 0) Play(ArrayTools.GetRandomItem(prefabs));
    }

    public void Play(Node? template)
    {
        if (!template.IsAlive() || !entityParent.IsAlive() || !centerPos.IsAlive() || !outPos.IsAlive()) return;
        float r = Vector3.Distance(centerPos.Position, outPos.Position);
        var centre = centerPos.Position;
        for (int i = 0; i < PiecesPerPlay; i++)
        {
            var piece = GameObjectTools.CreateEntity(template, entityParent);
            MyUGUI.FadeImmediate(piece, 0f);
            // The distance to outPos sets the spread, wider than tall: at 100, x varies by up to
            // 180 and y by up to 100.
            piece.Position = centre + new Vector3(Rand.Range(-1f, 1f) * r * 1.8f, Rand.Range(-1f, 1f) * r, 0f);
            float delay = Rand.Range(0f, 0.5f);
            float fall = Rand.Range(0.5f, 0.75f);
            float height = Rand.Range(80f, 100f);
            MyDelayInvoke.Run(delay, () => MyUGUI.AnchorMoveToWithDisplay(piece, new Vector2(0, -height), fall, true));
        }
        // The oldest pieces go first.
        int surplus = entityParent.ChildCount - entityMax;
        // With 95 children before a play, 110 - 100 removes 10; removal must be immediate so index
        // 0 becomes the next piece.
        for (int i = 0; i < surplus; i++) entityParent.GetChild(0).DestroyImmediate();
    }

    public void Finish() => finEvent.Invoke();
}
