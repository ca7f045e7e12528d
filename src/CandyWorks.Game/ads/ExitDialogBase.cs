using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// An exit dialog of the back key: a dimming background and a card with a way back into the game and an exit that
/// ends it. While it shows, the banner stays away. The row of recommended apps is left to the cross-promotion layer.
/// </summary>
public abstract class ExitDialogBase : Component, IAdExitDialog
{
    [SceneOptional] public ViewItemDisplay? BGView;
    [SceneOptional] public ViewItemDisplay? scaleView;
    [SceneOptional] public Button? backBtn;
    [SceneOptional] public Button? exitBtn;
    /// <summary>The recommended-app tiles (none yet).</summary>
    public List<Node> displayItems = [];
    public bool isInit;

    public bool isShowing => scaleView is { isShowing: true };

    protected override void OnStart() => exitBtn?.OnClick.AddListener(AppExit.Quit);

    public abstract void Show();

    public abstract void Hide();
}
