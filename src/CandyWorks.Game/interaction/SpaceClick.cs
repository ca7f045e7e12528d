using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A tap beside the panel: a press and release that lands on no panel raises <see cref="callback"/>. Panels
/// listed in <see cref="blockers"/> (open inside this one) get the tap first, and one tapped on stops it here.
/// </summary>
public sealed class SpaceClick : Component
{
    public readonly GameEvent callback = new();
    public GraphicRaycaster? RaycastInCanvas;
    public List<SpaceClick>? blockers;
    public EventSystem? eventSystem;
    public bool state;

    readonly List<RaycastResult> hits = [];
    long checkedFrame = -1;
    bool checkedResult;

    protected override void OnStart()
    {
        callback.Invoke();
        eventSystem = EventSystem.Current;
        RaycastInCanvas ??= GetComponentInParent<GraphicRaycaster>();
    }

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (PrimaryPointer.PressedThisFrame(input)) state = true;
        if (state && PrimaryPointer.ReleasedThisFrame(input)) CheckGuiRaycastObjects();
    }

    /// <summary>True when the tap was outside every panel and the callback was raised.</summary>
    public bool CheckGuiRaycastObjects()
    {
        state = false;
        // A blocker is asked by its own frame and by the panels around it: one tap is one answer, one callback.
        long frame = GameTime.Frame;
        if (checkedFrame == frame) return checkedResult;
        checkedFrame = frame;
        checkedResult = Check();
        return checkedResult;
    }

    bool Check()
    {
        var at = PrimaryPointer.ReleasePosition(Runtime.Input);
        hits.Clear();
        if (RaycastInCanvas is not null) RaycastInCanvas.Raycast(new Vector2(at.X, at.Y), hits);
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Node.GetComponentInParent<SpaceClick>() is not null) return false;
        if (blockers is not null)
        {
            foreach (var blocker in blockers)
            {
                if (!blocker.IsAlive() || !blocker.Node.ActiveInHierarchy) continue;
                if (!blocker.CheckGuiRaycastObjects()) return false;
            }
        }
        callback.Invoke();
        return true;
    }
}
