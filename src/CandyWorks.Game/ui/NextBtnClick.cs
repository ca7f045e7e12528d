using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A next button taken once: its tap loads <see cref="nextScene"/>; it shows itself and then breathes.</summary>
public sealed class NextBtnClick : Component
{
    public Button? button;
    public string nextScene = "";

    protected override void OnCreate() => button = GetComponent<Button>();

    protected override void OnStart()
    {
        if (!button.IsAlive()) return;
        var b = button;
        b.OnClick.AddListener(() =>
        {
            b.OnClick.ClearAllListeners();
            MySceneLoader.LoadScene(nextScene);
        });
    }

    public void ShowSelf()
    {
        GetComponent<ViewItemDisplay>()?.Show(true);
        MyDelayInvoke.Run(0.5f, () =>
        {
            if (this.IsAlive()) GetComponent<UIScaleAnim>()?.Play();
        });
    }
}
