using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The notice that no rewarded video is available; its first button closes it.</summary>
public sealed class MissRewardView : Singleton<MissRewardView>
{
    ViewItemDisplay Display => GetOrAddComponent<ViewItemDisplay>();

    protected override void OnStart()
    {
        if (GetComponentInChildren<Button>(includeInactive: true) is { } close) close.OnClick.AddListener(Hide);
    }

    public void Show() => Display.ShowImmediately();

    public void Hide() => Display.HideImmediately();

    public void HideImmediately() => Display.HideImmediately();
}
