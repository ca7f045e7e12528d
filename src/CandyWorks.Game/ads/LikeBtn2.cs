using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The rate button of the corner menu: the rating page on HonorHaiWai, the plug-in's rate dialog elsewhere.</summary>
public sealed class LikeBtn2 : Component
{
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => GetOrAddComponent<Button>().OnClick.AddListener(Click);

    public static void Click()
    {
        Canvas_Start_Honor_overseas.StaticCommentClick();
        if (MyADManager.Instance is { aDType: ADType.HonorHaiWai } overseas) overseas.RateUs();
        else MyADManager.Instance?.ShowCommon();
        Log.Info("RateUs 二次确认页面");
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
