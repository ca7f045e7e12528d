using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The rate-us prompt of the map: every fourth start of its scene it fades in, until the player chose to rate;
/// then it never shows again. Cancelling does not stop the counting.
/// </summary>
public sealed class RateUsCtrl : Component
{
    public const string LoadTimeKey = "MapLoadTime";
    public const string RatedKey = "RateUs1Time";
    public const float FadeSeconds = 0.5f;

    [SceneOptional] public Button? comitBtn;
    [SceneOptional] public Button? cancelBtn1;
    [SceneOptional] public Button? cancelBtn2;

    CanvasGroup Group => GetOrAddComponent<CanvasGroup>();

    protected override void OnStart()
    {
        MyUGUI.FadeImmediate(Node, 0f);
        Group.BlocksRaycasts = false;
        if (Prefs.HasKey(RatedKey)) return;
        comitBtn?.OnClick.AddListener(() => Clicked(CommitClick));
        cancelBtn1?.OnClick.AddListener(() => Clicked(Hide));
        cancelBtn2?.OnClick.AddListener(() => Clicked(Hide));
        int starts = Prefs.GetInt(LoadTimeKey, 0) + 1;
        Prefs.SetInt(LoadTimeKey, starts);
        if (starts % 4 == 0) Show();
    }

    static void Clicked(Action then)
    {
        MyPlaySound.Play("click_btn");
        then();
    }

    public void Show()
    {
        Group.BlocksRaycasts = true;
        MyUGUI.Fade(Node, 1f, FadeSeconds);
    }

    public void Hide()
    {
        Group.BlocksRaycasts = false;
        MyUGUI.Fade(Node, 0f, FadeSeconds);
    }

    public void CommitClick()
    {
        Prefs.SetInt(RatedKey, 1);
        LikeBtn.Click2();
        Invoke(nameof(Hide), 1f);
    }

    public void ClearSave() => Prefs.DeleteKey(RatedKey);
}
