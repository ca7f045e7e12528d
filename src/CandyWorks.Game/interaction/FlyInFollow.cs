using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What a flown-in tool does until it stands by: a press picks it up, it follows the finger, a release puts it
/// back on its holder, and once it comes within <see cref="reach"/> of <see cref="targetPosGO"/> it stops and
/// <see cref="actionMessage"/> goes out.
/// </summary>
public sealed class FlyInFollow : Component
{
    public Node? targetPosGO;
    public MyMessage actionMessage = new();
    /// <summary>World units from the stand-by place that count as arrived.</summary>
    public float reach = 1.2f;
    public bool isFollowing;

    PointerDown? press;

    protected override void OnStart()
    {
        press = Node.GetOrAddComponent<PointerDown>();
        press.trigger.AddListener(PickUp);
    }

    protected override void OnDestroy() => press?.trigger.RemoveListener(PickUp);

    void PickUp() => isFollowing = true;

    protected override void OnUpdate()
    {
        if (!isFollowing) return;
        var input = Runtime.Input;
        if (!input.PointerHeld)
        {
            isFollowing = false;
            Node.MoveLocalTo(Vector3.Zero, 0.2f);
            return;
        }
        var world = CoordinateConversion.Screen2World(input.PointerPosition);
        Node.Position = new Vector3(world.X, world.Y, Node.Position.Z);
        if (!targetPosGO.IsAlive()) return;
        var d = Node.Position - targetPosGO.Position;
        if (new Vector2(d.X, d.Y).Length() > reach) return;
        isFollowing = false;
        actionMessage.SendMessage();
    }
}
