/*
 * Opens and closes the customer-service panel and keeps its switch in the preferences. OnStart
 * wires the buttons, finds the switch by child name and loads the stored value; after that each
 * tap flips, redraws and stores it. While the panel is open the ad banner is hidden.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The customer-service panel, which also holds the stored personalised-recommendation switch.</summary>
public sealed class CustomerServiceCtrl : Component
{
    public const string SwitchKey = "CustomerServiceCtrl_IsSwitch";

    [SceneOptional] public ViewItemDisplay? bgView;
    [SceneOptional] public ViewItemDisplay? contentView;
    [SceneOptional] public Button? openBtn;
    [SceneOptional] public Button? closeBtn;
    public bool isSwitch = true;
    [SceneOptional] public Button? switchBtn;
    [SceneOptional] public Node? switchGuan;
    [SceneOptional] public Node? switchKai;
    public float touchTime;
    public bool isShowing;

    protected override void OnStart()
    {
        openBtn?.OnClick.AddListener(Show);
        closeBtn?.OnClick.AddListener(Hide);
        var switchNode = contentView?.Node.FindChild("content/SwitchBtn");
        // Without a panel or a node of this name the switch stays unwired, and the stored value is
        // still loaded below.
        if (switchNode is not null)
        {
            // Uses the button already on the node, or adds one if there is none.
            switchBtn = switchNode.GetComponent<Button>() ?? switchNode.AddComponent<Button>();
            switchBtn.OnClick.AddListener(ClickSwitch);
            switchGuan = switchNode.FindChild("guan");
            switchKai = switchNode.FindChild("kai");
        }
        // With nothing stored, isSwitch keeps its initial value, on unless set otherwise.
        if (Prefs.HasKey(SwitchKey)) isSwitch = Prefs.GetInt(SwitchKey) != 0;
        show_kaiguan();
    }

    public void Show()
    {
        bgView?.Show();
        contentView?.Show();
        MyADManager.StaticHideBanner();
        isShowing = true;
    }

    public void Hide()
    {
        bgView?.Hide();
        contentView?.Hide();
        // Pairs with the hide in Show; a close path that skipped this would leave the banner
        // hidden.
        MyADManager.StaticShowBanner();
        isShowing = false;
    }

    public void ClickSwitch()
    {
        MyPlaySound.Play("click_btn");
        isSwitch = !isSwitch;
        show_kaiguan();
        Prefs.SetInt(SwitchKey, isSwitch ? 1 : 0);
    }

    /// <summary>Draws the switch: "kai" while on, "guan" while off.</summary>
    public void show_kaiguan()
    {
        switchKai?.SetActive(isSwitch);
        switchGuan?.SetActive(!isSwitch);
    }

    // Holding a finger on the open panel for 5 s starts a video that pays nothing: a test build's tool only.
    protected override void OnUpdate()
    {
        // Also keeps the timer still while the panel is closed.
        if (!isShowing || MyADManager.Instance is not { isTestTriggerOn: true }) return;
        if (Runtime.Input.TouchCount >= 1)
        {
            Log.Info("Input.touchCount 激励准备");
            // Adds up frame times, and lifting the finger starts again from 0. The reset at 5 s
            // means that holding on needs another full 5 s for the next video.
            touchTime += GameTime.Delta;
            if (touchTime < 5f) return;
            touchTime = 0f;
            MyADManager.StaticShowRewardVideo(null, null);
        }
        else touchTime = 0f;
    }
}
