namespace CandyWorks.Game;

/// <summary>Keeps the guide hand on its object every frame while its step chain plays and the pointer is not held.</summary>
public sealed class InteractiveGuide2 : HintCompanion<UIInteractiveManager>
{
    protected override bool IsWaiting(UIInteractiveManager item) => item.isPlaying;

    protected override void Tick() => Play();

    public void Play()
    {
        if (!PointerHeld) Guide.Instance?.CreateAt(Node);
    }
}
