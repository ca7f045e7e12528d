using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Asks the plug-in for its own privacy page.</summary>
public sealed class YinSiViewOpenBtn : Component
{
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => GetOrAddComponent<Button>().OnClick.AddListener(() => MyADManager.Instance?.YinSi());

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
