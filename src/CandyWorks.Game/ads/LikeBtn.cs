using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The rate button: straight to the store's rating page.</summary>
public sealed class LikeBtn : Component
{
    protected override void OnStart() => GetOrAddComponent<Button>().OnClick.AddListener(Click2);

    /// <summary>The plug-in's common dialog.</summary>
    public static void Click() => MyADManager.Instance?.ShowCommon();

    /// <summary>The rate action.</summary>
    public static void Click2()
    {
        Canvas_Start_Honor_overseas.StaticCommentClick();
        MyADManager.Instance?.RateUs();
        Log.Info("RateUs 直接跳转网页");
    }
}
