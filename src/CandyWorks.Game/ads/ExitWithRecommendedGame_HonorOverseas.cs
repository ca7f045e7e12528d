/*
 * The dialog registers itself in the run's State service when created, and Instance hands it out
 * only while it is alive. Show raises the background and card, has TopViewInit fill the tiles from
 * the list the overseas canvas holds, then hides the banner. Hide lowers both and asks that same
 * canvas for the banner.
 */
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The overseas exit dialog: three random apps of the overseas canvas's list, drawn anew at every opening without
/// a request, a more-games button, a back button that closes it 0.3 s after the press and an exit button.
/// </summary>
public sealed class ExitWithRecommendedGame_HonorOverseas : RecommendedDialogBase
{
    sealed class State
    {
        public ExitWithRecommendedGame_HonorOverseas? dialog;
    }

    public Button? exitBtn;
    public Button? moreGameBtn;
    public Button? moreGameBtn2;

    public static ExitWithRecommendedGame_HonorOverseas? Instance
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
        // The first living dialog keeps the slot; another takes it only when the holder is no
        // longer alive.
        if (!state.dialog.IsAlive()) state.dialog = this;
    }

    protected override void OnStart()
    {
        // Only the button waits 0.3 s; a direct call to Hide closes at once.
        backBtn?.OnClick.AddListener(() => MyDelayInvoke.Run(0.3f, Hide));
        exitBtn?.OnClick.AddListener(AppExit.Quit);
        moreGameBtn?.OnClick.AddListener(MoreGames);
        moreGameBtn2?.OnClick.AddListener(MoreGames);
        // Both buttons share one handler, but only moreGameBtn starts visible.
        moreGameBtn2?.Node.SetActive(false);
        moreGameBtn?.Node.SetActive(true);
        exitBtn?.Node.SetActive(true);
    }

    static void MoreGames() => Canvas_Start_Honor_overseas.Instance?.ShowMoreGameView2();

    public override void Show()
    {
        BGView?.Show();
        scaleView?.Show();
        TopViewInit();
        ShowTilesWithApps();
        MyADManager.StaticHideBanner();
    }

    public override void TopViewInit()
    {
        // Without a canvas or list, Fill is skipped and the dialog still opens.
        if (Canvas_Start_Honor_overseas.Instance?.GetAppDataList() is not { } list) return;
        Fill(PromoPicks.Distinct(list, 3), domestic: false);
    }

    public override void Hide()
    {
        scaleView?.Hide();
        BGView?.Hide();
        Canvas_Start_Honor_overseas.Instance?.ShowBanner();
    }

    public void SetDisplayItem(RecommendedGameDisplayItem tile, JsonObject app) => SetDisplayItem(tile, app, cached: false);
}
