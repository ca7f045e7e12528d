using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Takes its object away on the channels of <see cref="isDisableTypeList"/>.</summary>
public sealed class DisableWithADType : Component
{
    public List<ADType> isDisableTypeList = [ADType.Google];
    public readonly GameEvent finEvent = new();

    protected override void OnCreate()
    {
        if (MyADManager.Instance is { } hub && isDisableTypeList.Contains(hub.aDType)) Node.SetActive(false);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
