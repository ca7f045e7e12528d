using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// The orthographic camera that looks down z at the world. Its node's position is the centre of the view.
/// At the reference aspect (1920 x 1080) it shows <see cref="OrthographicSize"/> world units above and below
/// the centre; in a window narrower than that it shows more height, so the reference width always stays in
/// view. With the canvas scaler's default matching this keeps one UI unit at 0.01 world units at every
/// window size. <see cref="Main"/> is the first enabled camera, or a camera at the origin when a scene has none.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units at the reference aspect.</summary>
    public float OrthographicSize = 5.4f;

    /// <summary>The width-to-height ratio whose whole width the view always keeps.</summary>
    public float ReferenceAspect = 1920f / 1080f;

    /// <summary>The colour behind everything.</summary>
    public Color Background = Color.White;

    Runtime? detachedRuntime;

    /// <summary>The run's main camera: the first enabled one, else a fixed camera at the origin.</summary>
    public static Camera Main => Runtime.Current.ScreenLayout.MainCamera;

    internal static Camera Detached(Runtime runtime) => new() { detachedRuntime = runtime };

    ScreenInfo Screen => (detachedRuntime ?? node.runtime).Screen;

    /// <summary>The world point at the centre of the screen.</summary>
    public Vector2 Centre
    {
        get
        {
            if (node is null) return Vector2.Zero;
            var p = node.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Half the view's height in world units for the current screen.</summary>
    public float HalfHeight
    {
        get
        {
            var s = Screen;
            float aspect = s.Width / (float)s.Height;
            return aspect >= ReferenceAspect ? OrthographicSize : OrthographicSize * ReferenceAspect / aspect;
        }
    }

    /// <summary>Half the view's size in world units for the current screen.</summary>
    public Vector2 HalfSize
    {
        get
        {
            var s = Screen;
            float h = HalfHeight;
            return new Vector2(h * s.Width / s.Height, h);
        }
    }

    /// <summary>World units per screen pixel.</summary>
    public float WorldPerPixel => 2f * HalfHeight / Screen.Height;

    /// <summary>The world point under a screen point (pixels, y up), at depth 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var s = Screen;
        float k = WorldPerPixel;
        var c = Centre;
        return new Vector3(c.X + (screen.X - s.Width * 0.5f) * k, c.Y + (screen.Y - s.Height * 0.5f) * k, 0f);
    }

    /// <summary>As <see cref="ScreenToWorld(Vector2)"/>; the screen point's z is ignored.</summary>
    public Vector3 ScreenToWorld(Vector3 screen) => ScreenToWorld(new Vector2(screen.X, screen.Y));

    /// <summary>The screen point (pixels, y up) of a world point; depth is ignored.</summary>
    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>The screen point (pixels, y up) of a world point.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var s = Screen;
        float k = 1f / WorldPerPixel;
        var c = Centre;
        return new Vector2((world.X - c.X) * k + s.Width * 0.5f, (world.Y - c.Y) * k + s.Height * 0.5f);
    }

    /// <summary>The map from world units to screen pixels.</summary>
    public Affine2D WorldToScreenMatrix
    {
        get
        {
            var s = Screen;
            float k = 1f / WorldPerPixel;
            var c = Centre;
            return new Affine2D(k, 0, 0, k, s.Width * 0.5f - c.X * k, s.Height * 0.5f - c.Y * k);
        }
    }

    /// <summary>True when a world point is inside the view.</summary>
    public bool Sees(Vector3 world)
    {
        var p = WorldToScreen(world);
        var s = Screen;
        return p.X >= 0 && p.Y >= 0 && p.X <= s.Width && p.Y <= s.Height;
    }

    protected internal override void OnEnable() => Runtime.ScreenLayout.AddCamera(this);

    protected internal override void OnDisable() => Runtime.ScreenLayout.RemoveCamera(this);
}
