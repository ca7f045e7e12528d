using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The native-ad loading screen: a bar that fills in <see cref="animTime"/> seconds of game time over the native ad,
/// after which the load goes on by itself or, when the build wants it, through the continue button. The action
/// given to <see cref="Play"/> is the only one run when the screen is done.
/// </summary>
public sealed class NativeADLoadAnim : Component, INativeAdLoadScreen
{
    public Text? text;
    public Image? di;
    public Image? fill;
    public Image? loading;
    public Text? loadingTxt;
    public Node? displayPack;
    public Button? jiXuBtn;
    public Sprite? di_Sprite_Tosvanel, fill_Sprite_Tosvanel, loading_Sprite_Tosvanel;
    public Color text_Color_Tosvanel = Color.White;
    public Sprite? di_Sprite_Orbelune, fill_Sprite_Orbelune, loading_Sprite_Orbelune;
    public Color text_Color_Orbelune = Color.White;
    public float startTime;
    public float animTime = 4f;
    public bool isPlaying;
    public readonly GameEvent finEvent = new();

    // The label's texts, made once so the running bar writes no new string.
    static readonly string[] Percents = MakePercents();
    int shownPercent = -1;

    static string[] MakePercents()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return texts;
    }

    protected override void OnStart()
    {
        if (jiXuBtn.IsAlive())
        {
            jiXuBtn.Node.SetActive(false);
            jiXuBtn.OnClick.AddListener(AnimEnd);
        }
        switch (MyADManager.Instance?.companyType)
        {
            case CompanyType.Tosvanel:
                Look(text_Color_Tosvanel, di_Sprite_Tosvanel, fill_Sprite_Tosvanel, loading_Sprite_Tosvanel);
                break;
            case CompanyType.Orbelune:
                Look(text_Color_Orbelune, di_Sprite_Orbelune, fill_Sprite_Orbelune, loading_Sprite_Orbelune);
                break;
        }
    }

    void Look(Color color, Sprite? back, Sprite? bar, Sprite? picture)
    {
        if (text.IsAlive()) text.Color = color;
        if (loadingTxt.IsAlive()) loadingTxt.Color = color;
        if (di.IsAlive()) di.Sprite = back;
        if (fill.IsAlive()) fill.Sprite = bar;
        if (loading.IsAlive()) loading.Sprite = picture;
    }

    /// <summary>Starts the screen from 0; <paramref name="finAction"/> replaces any action of an earlier start.</summary>
    public void Play(Action finAction)
    {
        startTime = GameTime.Now;
        if (displayPack.IsAlive()) displayPack.SetActive(true);
        if (jiXuBtn.IsAlive()) jiXuBtn.Node.SetActive(false);
        if (text.IsAlive()) text.Content = "0";
        shownPercent = -1;
        if (fill.IsAlive()) fill.FillAmount = 0f;
        isPlaying = true;
        MyADManager.StaticShowNative();
        finEvent.ClearAllListeners();
        finEvent.AddListener(finAction);
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        float t = Math.Clamp(animTime > 0f ? (GameTime.Now - startTime) / animTime : 1f, 0f, 1f);
        int percent = (int)MathF.Round(100f * t, MidpointRounding.ToEven);
        if (percent != shownPercent && text.IsAlive())
        {
            text.Content = Percents[percent];
            shownPercent = percent;
        }
        if (fill.IsAlive()) fill.FillAmount = t;
        if (t < 1f) return;
        isPlaying = false;
        if (MyADManager.Instance is not { IsAutoPassLoading: false }) AnimADEnd();
        else
        {
            if (displayPack.IsAlive()) displayPack.SetActive(false);
            if (jiXuBtn.IsAlive()) jiXuBtn.Node.SetActive(true);
        }
    }

    /// <summary>The automatic end: the native ad closes and the screen is done.</summary>
    public void AnimADEnd()
    {
        if (jiXuBtn.IsAlive()) jiXuBtn.Node.SetActive(false);
        MyADManager.StaticCloseNative();
        // Oppo shows no native ads by its list, so the close above skips it; its ad would stay flagged as showing
        // and refuse every interstitial for the rest of the run.
        if (MyADManager.Instance is { aDType: ADType.Oppo, isNativeADShowing: true } hub) hub.closeNative();
        Finish();
    }

    /// <summary>The end by hand (the continue button, the back key).</summary>
    public void AnimEnd()
    {
        isPlaying = false;
        if (jiXuBtn.IsAlive()) jiXuBtn.Node.SetActive(false);
        if (MyADManager.Instance is { aDType: ADType.Oppo } hub) hub.closeNative();
        Finish();
    }

    public void Finish() => finEvent.Invoke();
}
