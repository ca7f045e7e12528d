using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Any press anywhere raises <see cref="clickEvent"/>. Listeners added in code hear one press and go; the
/// scene's listeners hear every press.
/// </summary>
public sealed class FullScreenNextBtn : Singleton<FullScreenNextBtn>
{
    public readonly GameEvent clickEvent = new();

    /// <summary>Does nothing.</summary>
    public void Play() { }

    protected override void OnUpdate()
    {
        if (!PrimaryPointer.PressedThisFrame(Runtime.Input)) return;
        clickEvent.Invoke();
        clickEvent.ClearRuntimeListeners();
    }
}
