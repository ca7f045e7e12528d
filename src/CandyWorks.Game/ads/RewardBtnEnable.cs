/*
 * Follows whether a rewarded video is loaded: once on start and again on each "RefreshAll" event
 * while enabled, UpdateDisplay reads the ad hub and passes the answer to SetInput and SetAlpha.
 * The two public flags choose which of these two take effect; without a hub the object counts as
 * not ready.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shows and arms its object while a rewarded video is loaded, and fades and disarms it while none is.</summary>
public sealed class RewardBtnEnable : Component
{
    public bool isChangeEnable = true;
    public bool isChangeDisplay = true;

    protected override void OnStart() => UpdateDisplay();

    protected override void OnEnable() => Runtime.Bus.Subscribe<RewardBtnEvent>(OnRewardEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<RewardBtnEvent>(OnRewardEvent);

    void OnRewardEvent(RewardBtnEvent e)
    {
        if (e.EventName == "RefreshAll") UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        bool ready = MyADManager.Instance is { IsRewardStandBY: true };
        if (ready) Enable();
        else Disable();
        // Comes last and sets BlocksRaycasts again from the alpha, so a hidden object takes no
        // raycasts even with isChangeEnable off.
        if (isChangeDisplay) SetAlpha(ready ? 1f : 0f);
    }

    public void Enable() => SetInput(true);

    public void Disable() => SetInput(false);

    void SetInput(bool on)
    {
        if (!isChangeEnable) return;
        GetOrAddComponent<CanvasGroup>().BlocksRaycasts = on;
        if (GetComponent<Button>() is { } button) button.Interactable = on;
    }

    public void Show() => SetAlpha(1f);

    public void Hide() => SetAlpha(0f);

    void SetAlpha(float alpha)
    {
        var group = GetOrAddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.BlocksRaycasts = alpha >= 1f;
    }
}
