using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The consent of the start scene: on a first start it asks for consent to the privacy policy (or, on Honor and
/// Vivo, takes it and offers the personalised-recommendation panel), remembers it under <see cref="PrivacyConsentKey"/>,
/// and only then hands over to the ad hub's start-up chain. A refusal ends the game.
/// </summary>
public sealed class PrivacyPolicyView : Component, IPrivacyPolicyView
{
    [SceneOptional] public Button? comitBtn;
    [SceneOptional] public Button? cancelBtn;
    [SceneOptional] public Button? linkBtn;
    [SceneOptional] public CustomerServiceCtrl? kefu;
    public bool usePrivacyPolicy = true;
    public string PrivacyConsentKey = PrivacyConsent.Key;
    /// <summary>The whole consent screen.</summary>
    [SceneOptional] public Node? privacyPolicyGO;
    /// <summary>The consent dialog.</summary>
    [SceneOptional] public Node? content;
    public bool isFirst = true;
    /// <summary>The panel's personalised-recommendation switch.</summary>
    public bool isSwitch = true;

    public bool isUsePrivacyPolicy
    {
        get => usePrivacyPolicy;
        set => usePrivacyPolicy = value;
    }

    static bool PanelChannel => MyADManager.Instance?.aDType is ADType.Honor or ADType.Vivo;

    protected override void OnStart()
    {
        Log.Info("Quarn Log PrivacyPolicyView 1");
        comitBtn?.OnClick.AddListener(Accept);
        cancelBtn?.OnClick.AddListener(AppExit.Quit);
        linkBtn?.OnClick.AddListener(() => YinSiZhengCe_GuoNeiView.Instance.Show());
        if (PanelChannel) isUsePrivacyPolicy = false;

        if (Prefs.HasKey(PrivacyConsentKey))
        {
            Next();
            return;
        }
        if (isUsePrivacyPolicy)
        {
            Show();
            return;
        }
        Prefs.SetInt(PrivacyConsentKey, 1);
        if (PanelChannel && MyADManager.Instance is { IsGuanBiQuanXian: false }) GeXingHua();
        else Next();
    }

    void Accept()
    {
        Prefs.SetInt(PrivacyConsentKey, 1);
        if (PanelChannel) GeXingHua();
        else Next();
    }

    public void Show()
    {
        Log.Info("Quarn Log PrivacyPolicyView 2");
        privacyPolicyGO?.SetActive(true);
        content?.SetActive(true);
    }

    public void Hide() => privacyPolicyGO?.SetActive(false);

    /// <summary>The personalised-recommendation panel.</summary>
    public void GeXingHua()
    {
        if (!Prefs.HasKey(CustomerServiceCtrl.SwitchKey))
        {
            Prefs.SetInt(CustomerServiceCtrl.SwitchKey, 1);
            if (kefu.IsAlive())
            {
                kefu.isSwitch = true;
                kefu.show_kaiguan();
            }
        }
        Node.FindChild("content")?.SetActive(false);
        var panel = Node.FindChild("个性化设置View");
        if (panel is null) return;
        panel.SetActive(true);
        var switchBtn = panel.FindChild("displayView/SwitchButton");
        if (switchBtn is not null)
        {
            DrawSwitch(switchBtn, isSwitch);
            (switchBtn.GetComponent<Button>() ?? switchBtn.AddComponent<Button>()).OnClick.AddListener(() => FlipSwitch(switchBtn));
        }
        if (panel.FindChild("displayView/StartButton") is { } start)
            (start.GetComponent<Button>() ?? start.AddComponent<Button>()).OnClick.AddListener(StartWithChoice);
    }

    void FlipSwitch(Node switchBtn)
    {
        isSwitch = !isSwitch;
        int stored = Prefs.GetInt(CustomerServiceCtrl.SwitchKey, 1) == 1 ? 0 : 1;
        Prefs.SetInt(CustomerServiceCtrl.SwitchKey, stored);
        if (kefu.IsAlive())
        {
            kefu.isSwitch = stored != 0;
            kefu.show_kaiguan();
        }
        DrawSwitch(switchBtn, isSwitch);
    }

    static void DrawSwitch(Node switchBtn, bool on)
    {
        switchBtn.FindChild("kai")?.SetActive(on);
        switchBtn.FindChild("guan")?.SetActive(!on);
    }

    void StartWithChoice()
    {
        if (MyADManager.Instance is { } hub) hub.isHuoQuQuanXian = isSwitch;
        Next();
    }

    /// <summary>Consent is done: the screen goes, the hub's start-up chain runs and what waited for consent is sent.</summary>
    public void Next()
    {
        content?.SetActive(false);
        Node.FindChild("个性化设置View")?.SetActive(false);
        // Real time: something may have slowed the game meanwhile, and the screen must not stay in the way.
        StartRoutine(HideScreen(privacyPolicyGO));
        MyADManager.Instance?.HonorInitEnd();
        Canvas_Start_Honor_overseas.Instance?.SendHeld();
    }

    static IEnumerator HideScreen(Node? screen)
    {
        yield return Wait.RealSeconds(0.1f);
        screen?.SetActive(false);
    }

    /// <summary>Deletes the whole preference store.</summary>
    public void ClearSave() => Prefs.DeleteAll();
}
