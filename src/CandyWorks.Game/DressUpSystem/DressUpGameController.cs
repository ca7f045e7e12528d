using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Starts the data-driven dress-up: a second after <see cref="Play"/> it shows the categories off and, unless the
/// player has chosen one by then, chooses the first; then shows the next-step button. A tap on the background
/// puts the item list away.
/// </summary>
public sealed class DressUpGameController : Component
{
    [SceneOptional] public DressClass1Manager? dressClass1Manager;
    [SceneOptional] public Class1Btn? class1Btn;
    [SceneOptional] public DressClass2Manager? dressClass2Manager;
    [SceneOptional] public ModelScaleController? modelScaleController;
    [SceneOptional] public Button? BGSpaceBtn;
    [SceneOptional] public ViewItemDisplay? nextStepBtn;

    protected override void OnStart()
    {
        if (!dressClass1Manager.IsAlive()) dressClass1Manager = GetComponentInChildren<DressClass1Manager>(includeInactive: true);
        if (!dressClass2Manager.IsAlive()) dressClass2Manager = GetComponentInChildren<DressClass2Manager>(includeInactive: true);
        if (!modelScaleController.IsAlive()) modelScaleController = GetComponentInChildren<ModelScaleController>(includeInactive: true);
        BGSpaceBtn?.OnClick.AddListener(HideClass2);
    }

    void HideClass2() => dressClass2Manager?.Hide();

    public void Play() => Invoke(dressClass1Manager.IsAlive() ? nameof(ShowAllClass1) : nameof(ShowDefaultClass2_2), 1f);

    // Nothing chosen yet.
    bool NoTypeYet => dressClass2Manager is not { } list || list.dressType == DressType.Error;

    public void ShowAllClass1()
    {
        // A child who chose a category before the show-off still needs the way on.
        if (!NoTypeYet)
        {
            nextStepBtn?.Show();
            return;
        }
        dressClass1Manager?.ShowAllItem();
        Invoke(nameof(ShowDefaultClass2), 2f);
    }

    public void ShowDefaultClass2()
    {
        if (NoTypeYet) dressClass1Manager?.SelectDefaultType();
        nextStepBtn?.Show();
    }

    public void ShowDefaultClass2_2()
    {
        if (NoTypeYet) class1Btn?.BtnClick();
        nextStepBtn?.Show();
    }
}
