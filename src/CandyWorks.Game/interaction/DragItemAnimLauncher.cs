using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Base of every drop-target step animation. On a hit the tool's detector calls <see cref="AnimPlay"/> with the
/// tool's object; the tool is then frozen, its detectors are off, it is still held and ignores the pointer, and
/// the hit target is still listed. The animation ends the action: the tool's <c>ContinueCtrl</c> (resume; home
/// and finished when no targets are left) or <c>BackHome</c>, its own <see cref="finEvent"/> or a manager's
/// step-end operation, or by hiding the tool.
/// </summary>
public class DragItemAnimLauncher : Component
{
    public readonly GameEvent finEvent = new();

    /// <summary>The base ends the guide overlay, so the hint is gone when the tool arrives.</summary>
    public virtual void AnimPlay(Node targetGO) => Guide.Instance?.End();

    /// <summary>A hook for showing where the tool should go; the base does nothing.</summary>
    public virtual void ShowGuide() { }
}
