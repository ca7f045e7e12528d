/*
 * Moves one sprite around the place it started from and turns its current pose into a single
 * textured quad when the scene asks for it.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Bench;

/// <summary>A turning, bobbing picture in the world.</summary>
public sealed class BenchSprite : WorldRenderer
{
    public Sprite? sprite;
    public float turnSpeed;
    public float bobPhase;
    public Color tint = Color.White;
    Vector3 home;

    /// <summary>
    /// The bob is an offset from this point, so changes to the node's position after the start are
    /// overwritten by OnUpdate.
    /// </summary>
    protected override void OnStart() => home = Node.LocalPosition;

    protected override void OnUpdate()
    {
        var e = Node.LocalEulerAngles;
        Node.LocalEulerAngles = e with { Z = e.Z + turnSpeed * GameTime.Delta };
        // Computed from home and the clock instead of added up, so the sprite cannot drift.
        Node.LocalPosition = home + new Vector3(0, MathF.Sin(GameTime.Now * 2f + bobPhase) * 0.2f, 0);
    }

    public override void Draw(in RenderContext context, DrawList list)
    {
        if (sprite is null) return;
        ref var q = ref list.Add(DrawKind.Quad);
        q.Transform = context.WorldToScreen * Node.WorldMatrix;
        float w = sprite.Width / sprite.PixelsPerUnit, h = sprite.Height / sprite.PixelsPerUnit;
        q.Min = new Vector2(-w * sprite.Pivot.X, -h * sprite.Pivot.Y);
        q.Size = new Vector2(w, h);
        q.Picture = sprite.Picture;
        q.SourceX = sprite.X;
        // Converts an offset from one vertical edge of the picture into the offset from the
        // opposite edge: height 96, Y 10 and sprite height 20 give 66.
        q.SourceY = sprite.Picture.Height - sprite.Y - sprite.Height;
        q.SourceWidth = sprite.Width;
        q.SourceHeight = sprite.Height;
        q.Color = tint.WithAlpha(tint.A * context.Alpha);
    }
}
