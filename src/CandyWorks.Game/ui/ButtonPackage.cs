using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The corner menu: the settings button fans its entries out of the corner (each to its open place, with a
/// wobble), cancel or a tap anywhere else draws them back and hides those whose closed place is not shown. Its
/// start and map buttons change scenes through the <see cref="SceneChangeCtrl"/> beside it.
/// </summary>
public sealed class ButtonPackage : Singleton<ButtonPackage>
{
    /// <summary>Seconds of a fan-out or a draw-back when no time is given.</summary>
    public const float DefaultTime = 0.3f;

    public const string MaskName = "blackMask";

    /// <summary>The screenshot view the menu closes with itself, when the scene has one.</summary>
    public const string ScreenShotPackagePath = "Canvas_public_相机/View/ScreenShotPackage横屏";

    public ButtonItem[] items = [];
    [NotSerialized] public bool isOpen;
    /// <summary>Distance between entries, UI units.</summary>
    public float space = 200;
    public Button? cancelBtn;
    public Button? startBtn;
    public Button? settingBtn;
    [SceneOptional] public Button? mapBtn;
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();
    /// <summary>The invisible blocker behind the open menu, made on the first opening.</summary>
    [SceneOptional] public Node? mask;

    protected override void OnCreate()
    {
        if (items.Length == 0) items = [.. Node.GetComponentsInChildren<ButtonItem>(includeInactive: true)];
        isOpen = false;
        ChangeDisplay(false, 0f);
        var scenes = GetOrAddComponent<SceneChangeCtrl>();
        cancelBtn?.OnClick.AddListener(DisplayType2);
        startBtn?.OnClick.AddListener(scenes.ToStart);
        mapBtn?.OnClick.AddListener(scenes.ToMap);
        settingBtn?.OnClick.AddListener(SettingClick);
        var likeType = Runtime.Registry.Find("LikeBtn2");
        bool hideMore = MyADManager.Instance is { aDType: ADType.Vivo, isVivoJuHe: false };
        foreach (var item in items)
        {
            if (!item.IsAlive()) continue;
            // The rate button of the ads layer, once that layer is in the game.
            if (item.Name == "Like" && likeType is not null && item.Node.GetComponentInChildren<Button>(includeInactive: true) is { } like
                && like.Node.GetComponent(likeType) is null)
                like.Node.AddComponent(likeType);
            if (hideMore && item.Name.ToLowerInvariant() == "more") item.Node.SetActive(false);
        }
    }

    /// <summary>Opens a closed menu and closes an open one.</summary>
    public void ChangeDisplay(float time) => ChangeDisplay(!isOpen, time);

    /// <summary>Moves every entry to its place for the state over <paramref name="time"/> (negative: 0.3 s; 0: at once).</summary>
    public void ChangeDisplay(bool value, float time)
    {
        isOpen = value;
        float s = time >= 0f ? time : DefaultTime;
        foreach (var item in items)
        {
            if (!item.IsAlive()) continue;
            var d = value ? item.displayInfo2 : item.displayInfo1;
            var node = item.Node;
            node.CancelTweens();
            if (d.isDisplay) MyUGUI.DisplayTran(node, true);
            var target = d.direction == ButtonItem.Direction.horizonta
                ? new Vector3(space * d.index, 0, 0)
                : new Vector3(0, -space * d.index, 0);
            if (s <= 0f)
            {
                node.LocalPosition = target;
                node.LocalEulerAngles = Vector3.Zero;
                if (!d.isDisplay) MyUGUI.DisplayTran(node, false);
                continue;
            }
            bool show = d.isDisplay;
            node.TurnTo(new Vector3(0, 0, 60), s / 2).WithDelay(s / 2);
            node.MoveLocalTo(target, s).WhenDone(() =>
            {
                if (!node.IsAlive()) return;
                node.TurnTo(Vector3.Zero, s / 2).WhenDone(() =>
                {
                    if (!show && node.IsAlive()) MyUGUI.DisplayTran(node, false);
                });
            });
        }
    }

    /// <summary>The settings button: opens a closed menu, and closes an open one as the blocker would.</summary>
    public void SettingClick()
    {
        if (isOpen) CloseMask();
        else DisplayType1();
    }

    /// <summary>Opens the menu, with the blocker behind it.</summary>
    public void DisplayType1()
    {
        if (!mask.IsAlive())
        {
            var canvas = Node.Parent?.GetComponentInParent<Canvas>();
            mask = new Node(MaskName, canvas?.Node ?? Node.Parent);
            mask.LocalScale = Vector3.One;
            mask.EnsureRect();
            mask.LocalPosition = Vector3.Zero;
            mask.SetAsFirstSibling();
            MyUGUI.ToFullScreen(mask);
            mask.AddComponent<Image>().Color = Color.Clear;
            mask.AddComponent<CanvasGroup>().Alpha = 0f;
            mask.AddComponent<Button>().OnClick.AddListener(CloseMask);
        }
        else mask.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = true;
        ChangeDisplay(true, -1f);
    }

    /// <summary>Closes the menu, and the scene's screenshot view with it.</summary>
    public void DisplayType2()
    {
        ChangeDisplay(false, -1f);
        var package = Node.Find(ScreenShotPackagePath);
        if (package is null) return;
        package.GetComponent<ScreenShotManager>()?.Hide();
        Finish();
    }

    public void CloseMask()
    {
        DisplayType2();
        if (mask.IsAlive()) mask.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
    }

    public void CloseMask_()
    {
        ChangeDisplay(false, -1f);
        if (mask.IsAlive()) mask.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
    }

    public void Finish()
    {
        finMsg.SendMessage();
        finEvent.Invoke();
    }

    public void Show() => GetComponent<ViewItemDisplay>()?.Show();

    public void Hide() => GetComponent<ViewItemDisplay>()?.Hide();
}
