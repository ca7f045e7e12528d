using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The start screen's language choice: a view opened and closed by two buttons. On the first run it stores the
/// device's language (except on HonorHaiWai, whose hub sets it). Holding a finger on the open view for 5 s opens
/// the house interstitial on the Honor channels.
/// </summary>
public sealed class MyLanguageSelectPack : Component
{
    /// <summary>Seconds of continuous touch that open the house interstitial.</summary>
    public const float HoldSeconds = 5f;

    public Node? view;

    public Node? blackBG;

    public Button? showBtn;

    public Button? closeBtn;

    public bool isShowing;

    /// <summary>Seconds of continuous touch.</summary>
    public float touchTime;

    /// <summary>Game time of the last show or hide.</summary>
    public float lastClick = float.MinValue;

    protected override void OnCreate() => GameObjectTools.SetActive(view, false);

    protected override void OnStart()
    {
        showBtn?.OnClick.AddListener(ShowView);
        closeBtn?.OnClick.AddListener(HideView);
        if (MyADManager.Instance is { aDType: ADType.HonorHaiWai }) return;
        var language = MyAppLanguage.Instance;
        if (language.HasKey()) return;
        var derived = language.Get();
        language.Set(derived == MyAppLanguageType.Chinese ? MyAppLanguageType.Chinese : MyAppLanguageType.English);
        MyLanguageEvent.UpdateValue();
    }

    public void ShowView()
    {
        lastClick = GameTime.Now;
        GameObjectTools.SetActive(view, true);
        isShowing = true;
    }

    public void HideView()
    {
        lastClick = GameTime.Now;
        GameObjectTools.SetActive(view, false);
        isShowing = false;
    }

    protected override void OnUpdate()
    {
        if (!isShowing) return;
        if (Runtime.Input.TouchCount == 0)
        {
            touchTime = 0f;
            return;
        }
        Log.Info("Input.touchCount 插页准备");
        touchTime += GameTime.Delta;
        if (touchTime < HoldSeconds) return;
        touchTime = 0f;
        if (MyADManager.Instance is { aDType: ADType.Honor or ADType.HonorHaiWai }) KMInterAD.Instance?.Show();
    }
}
