using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The domestic exit dialog: three of the publisher's other apps, fetched from the cross-promotion server at the
/// first opening only, a back button that closes it and an exit button that quits the game.
/// </summary>
public sealed class ExitWithRecommendedGame : RecommendedDialogBase
{
    sealed class State
    {
        public ExitWithRecommendedGame? dialog;
    }

    public Button? exitBtn;
    [NotSerialized] public List<JsonObject> appInfoList = [];

    public static ExitWithRecommendedGame? Instance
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

    protected override void OnStart()
    {
        backBtn?.OnClick.AddListener(Hide);
        exitBtn?.OnClick.AddListener(AppExit.Quit);
    }

    public override void Show()
    {
        BGView?.Show();
        scaleView?.Show();
        MyADManager.StaticHideBanner();
        if (!isInit)
        {
            isInit = true;
            TopViewInit();
        }
        ShowTilesWithApps();
    }

    public override void TopViewInit()
    {
        if (FetchDialogList(readNum: true) is not { } candidates) return;
        appInfoList = candidates;
        Fill(PromoPicks.Distinct(candidates, 3), domestic: true);
    }

    public override void Hide()
    {
        scaleView?.Hide();
        BGView?.Hide();
        MyDelayInvoke.Run(0.5f, MyADManager.StaticShowBanner);
    }

    public void SetDisplayItem(RecommendedGameDisplayItem tile, JsonObject app) => SetDisplayItem(tile, app, cached: true);
}
