using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Keeps its object only on the channels of <see cref="typeList"/>.</summary>
public sealed class EnableWithADType : Component
{
    public List<ADType> typeList = [ADType.Google];
    public readonly GameEvent finEvent = new();

    protected override void OnCreate()
    {
        if (MyADManager.Instance is { } hub && !typeList.Contains(hub.aDType)) Node.SetActive(false);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
