using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Marks an object with a 2D collider as a trigger target and relays each activation (a position and the
/// object that activated it) to <see cref="OnTrigger"/>. With <see cref="oneTime"/> it reacts once and then
/// stops being a trigger: its collider is gone.
/// </summary>
public sealed class TriggerActivation : Component
{
    public bool oneTime;
    public readonly TriggerEvent OnTrigger = new();

    public void Activation(Node go) => Activation(Vector3.Zero, go);

    public void Activation(Vector3 position, Node go)
    {
        if (oneTime)
        {
            Enabled = false;
            // Switched off at once, so no query later in this frame finds it either.
            var collider = GetComponent<Collider2D>();
            if (collider is not null)
            {
                collider.Enabled = false;
                collider.Destroy();
            }
        }
        Log.Info("Activation 1 time");
        OnTrigger.Invoke(position, go);
    }

    /// <summary>Authoring aid: unless the object has a box collider, a trigger activation and a box the size of its image's picture (100 x 100 without one).</summary>
    public void EditorInit()
    {
        if (GetComponent<BoxCollider2D>() is not null) return;
        GetOrAddComponent<TriggerActivation>();
        var sprite = GetComponent<Image>()?.Sprite;
        AddBox(Node, sprite is null ? DefaultBox : new Vector2(sprite.Picture.Width, sprite.Picture.Height));
    }

    internal static readonly Vector2 DefaultBox = new(100, 100);

    /// <summary>A box collider of the size given, on the object's rectangle centre.</summary>
    internal static BoxCollider2D AddBox(Node go, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }
}
