using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A button that sends <see cref="clickMsg"/> on every click.</summary>
public sealed class ButtonWithEvent : Component
{
    public MyMessage clickMsg = new();

    protected override void OnStart() => GetOrAddComponent<Button>().OnClick.AddListener(Click);

    void Click() => clickMsg.SendMessage();
}
