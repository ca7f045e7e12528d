/*
 * Show raises the dialog and hides the banner, and on the first opening has TopViewInit fetch
 * candidates and fill the tiles. Hide lowers it, tells the closeEvent listeners and schedules the
 * banner's return. Instance reaches the dialog through the run's State service.
 */
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The domestic game-over dialog: as many of the publisher's other apps as it has tiles, fetched at the first
/// opening only; closing it raises <see cref="closeEvent"/>.
/// </summary>
public sealed class GameOverWithRecommendedGame : RecommendedDialogBase
{
    sealed class State
    {
        public GameOverWithRecommendedGame? dialog;
    }

    public readonly GameEvent closeEvent = new();

    public static GameOverWithRecommendedGame? Instance
    {
        get
        {
            var dialog = Runtime.CurrentOrNull?.Service<State>().dialog;
            return dialog.IsAlive() ? dialog : null;
        }
    }

    protected override void OnCreate()
    {
        var state = Runtime.Service<State>();
        if (!state.dialog.IsAlive()) state.dialog = this;
    }

    protected override void OnStart() => backBtn?.OnClick.AddListener(Hide);

    public override void Show()
    {
        BGView?.Show();
        scaleView?.Show();
        MyADManager.StaticHideBanner();
        if (!isInit)
        {
            // Set before the fetch, so a null result is not requested again at later openings.
            isInit = true;
            TopViewInit();
        }
        ShowTilesWithApps();
    }

    public override void TopViewInit()
    {
        if (FetchDialogList(readNum: false) is not { } candidates) return;
        // The number of picks follows the tile array: four tiles ask for four apps.
        Fill(PromoPicks.Distinct(candidates, displayItems.Length), domestic: true);
    }

    public override void Hide()
    {
        scaleView?.Hide();
        BGView?.Hide();
        // Listeners are called before the banner's 0.5 s delay is started.
        closeEvent.Invoke();
        MyDelayInvoke.Run(0.5f, MyADManager.StaticShowBanner);
    }

    public void SetDisplayItem(RecommendedGameDisplayItem tile, JsonObject app) => SetDisplayItem(tile, app, cached: false);
}
