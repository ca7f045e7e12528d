using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The video button of the level's skip offer. Its parent is the offer's view, which shows when the level was
/// played before (the preference under the scene's name); a watched video ends the level through <see cref="skipEvent"/>.
/// </summary>
public sealed class Reward2 : Component
{
    /// <summary>Raised once the video was watched; the level scene binds its manager's automatic end.</summary>
    public readonly GameEvent skipEvent = new();
    [SceneOptional] public Button? closeBtn;
    [SceneOptional] public Node? cn;
    [SceneOptional] public Node? en;

    Button OwnButton => GetOrAddComponent<Button>();

    ViewItemDisplay? View => Node.Parent?.GetComponent<ViewItemDisplay>();

    protected override void OnCreate()
    {
        var parent = Node.Parent;
        if (parent is null) return;
        if (parent.FindChild("关闭") is { } close) closeBtn = close.GetComponent<Button>() ?? close.AddComponent<Button>();
        cn = parent.FindChild("弹出框/内容cn");
        en = parent.FindChild("弹出框/内容en");
    }

    protected override void OnStart()
    {
        if (MyADManager.IsHideReward && MyADManager.Instance is not { IsRewardStandBY: true }) return;
        SetEnAndCn();
        closeBtn?.OnClick.AddListener(CloseBtn);
        if (Prefs.GetInt(Runtime.Scenes.ActiveName, 0) != 0 && View is { isShowing: false } view) view.Show();
        OwnButton.OnClick.AddListener(BtnClick);
    }

    public void SetEnAndCn()
    {
        switch (MyAppLanguage.Instance.Get())
        {
            case MyAppLanguageType.Chinese:
                cn?.SetActive(true);
                en?.SetActive(false);
                break;
            case MyAppLanguageType.English:
                cn?.SetActive(false);
                en?.SetActive(true);
                break;
        }
    }

    public void CloseBtn()
    {
        if (View is { isShowing: true } view) view.Hide();
    }

    public void BtnClick()
    {
        MyPlaySound.Play("dianji");
        RewardBtnClick();
    }

    public void RewardBtnClick() => MyADManager.Instance?.ShowRewardVideo(FinishAction, CloseAction);

    public void FinishAction()
    {
        OwnButton.OnClick.ClearRuntimeListeners();
        skipEvent.Invoke();
    }

    public void CloseAction() { }
}
