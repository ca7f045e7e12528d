using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The dress-up scene: opens the dressing screen, and its next button keeps the display set and leaves for the supermarket.</summary>
public sealed class HuanZhuangGameManager : Component
{
    public DressUpSystemCreate2? dressUpSystem;
    public Button? nextBtn;
    public DisplaySL? displaySL;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        nextBtn?.OnClick.AddListener(Finish);
        GoldCoinDisplay.Instance.UpdateValue(false);
    }

    public void Play() => dressUpSystem?.Play();

    public void Finish()
    {
        displaySL?.Save();
        MySceneLoader.LoadScene(SceneNames.Supermarket);
        finEvent.Invoke();
    }
}
