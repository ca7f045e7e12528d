using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A diagnostic pad: logs "PointerDown" at each press on it and adds up the pointer's travel, in pixels, until that press ends.</summary>
public sealed class Test : Component, IPointerUpHandler
{
    public bool clickStart;
    public Vector3 lastClickPos;
    public float moveDistance;

    readonly Action pressed;

    public Test() => pressed = Pressed;

    protected override void OnStart()
    {
        var press = Node.GetOrAddComponent<PointerDown>();
        press.trigger.RemoveListener(pressed);
        press.trigger.AddListener(pressed);
    }

    void Pressed()
    {
        Log.Info("PointerDown");
        clickStart = true;
        lastClickPos = PrimaryPointer.Position(Runtime.Input);
        moveDistance = 0f;
    }

    protected override void OnUpdate()
    {
        if (clickStart) PrimaryPointer.AddTravel(Runtime.Input, ref lastClickPos, ref moveDistance);
    }

    public void OnPointerUp(PointerEventData data) => clickStart = false;
}
