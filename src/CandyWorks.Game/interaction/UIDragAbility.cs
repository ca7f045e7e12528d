/*
 * A press caught by the PointerDown component starts the drag, and OnUpdate then moves the object
 * each frame until the pointer is released. The raised canvas sorting lasts just as long: Touch
 * turns it on through DragStart, and both the release and SetEnable(false) turn it off through
 * DragEnd.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Pressed, the object rises above its canvas and follows the pointer until it is let go.</summary>
public sealed class UIDragAbility : Component
{
    public bool m_isDraging;
    public Canvas? canvas;
    public bool isEnable = true;

    public bool isDraging => m_isDraging;

    protected override void OnStart()
    {
        GetOrAddComponent<PointerDown>().trigger.AddListener(Touch);
        canvas = GetOrAddComponent<Canvas>();
        GetOrAddComponent<GraphicRaycaster>();
    }

    public void Touch()
    {
        if (!isEnable) return;
        m_isDraging = true;
        DragStart();
    }

    public void DragStart()
    {
        if (canvas is null) return;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 2;
    }

    public void DragEnd()
    {
        if (canvas is not null) canvas.OverrideSorting = false;
    }

    public void SetEnable(bool value)
    {
        isEnable = value;
        if (value) return;
        m_isDraging = false;
        DragEnd();
    }

    protected override void OnUpdate()
    {
        if (!m_isDraging) return;
        var input = Runtime.Input;
        // The release is tested before the move, so the object stays where the previous frame put
        // it.
        if (PrimaryPointer.ReleasedThisFrame(input))
        {
            m_isDraging = false;
            DragEnd();
            return;
        }
        Node.Position = CoordinateConversion.Screen2World(input.PointerPosition);
        // The line above sets a world position; local z goes back to 0 to keep the object in its
        // parent's plane.
        var local = Node.LocalPosition;
        Node.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }
}
