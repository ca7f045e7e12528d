using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shoots copies of its templates from its launch points across the screen; each is gone when it arrives.</summary>
public sealed class PrefabCreater : Component
{
    public Node?[] prefabs = [];
    public Node?[] exports = [];
    public float durationMin;
    public float durationMax;
    /// <summary>How far a shot flies, world units: a little more than the screen's longer side.</summary>
    public float moveDistance;

    protected override void OnStart()
    {
        var screen = Runtime.Screen;
        moveDistance = CoordinateConversion.UIDistance2World * Math.Max(screen.Width, screen.Height) * 1.2f;
    }

    public void Shot()
    {
        if (prefabs.Length == 0 || exports.Length == 0) return;
        var template = ArrayTools.GetRandomItem(prefabs);
        var export = ArrayTools.GetRandomItem(exports);
        if (!template.IsAlive() || !export.IsAlive()) return;
        var shot = GameObjectTools.CreateEntity(template, export);
        var m = export.WorldMatrix;
        var right = Vector2.Normalize(new Vector2(m.A, m.B));
        var target = export.Position + new Vector3(right * moveDistance, 0f);
        shot.MoveTo(target, Rand.Range(durationMin, durationMax)).WhenDone(() => GameObjectTools.Destroy(shot));
    }
}
