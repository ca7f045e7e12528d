using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The core demo's tap targets: each shows one of the UI tween helpers with a sound and an effect. On start
/// the candies pop in one after the other and a big success goes off.
/// </summary>
public sealed class CoreDemoView : Component
{
    public Node? fadeItem;
    public Node? popItem;
    public Node? spinItem;
    public Node? punchItem;
    public Node? slideItem;
    public Node? partyItem;

    /// <summary>Says whether the scene loader fades in VR mode.</summary>
    public Text? vrLabel;

    /// <summary>UI units the slide target moves up and back.</summary>
    public const float SlideHeight = 160f;

    protected override void OnStart()
    {
        Node?[] items = [fadeItem, popItem, spinItem, punchItem, slideItem, partyItem];
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            MyUGUI.FadeImmediate(item, 0f);
            MyDelayInvoke.Run(0.1f * i, () =>
            {
                MyUGUI.ShowItem(item, 0.3f, 0.4f);
                MyPlaySound.Play("物品入场");
            });
        }
        MyDelayInvoke.Run(0.7f, Party);
        ShowVRMode();
    }

    /// <summary>
    /// Switches the scene loader between its fade image and a screen fade on every camera. The loader's template
    /// has no fade material, as the game never fades in VR mode, so the switch gives it one first.
    /// </summary>
    public void SwitchVRMode()
    {
        if (MySceneLoader.Instance is not { } loader) return;
        loader.FadeMaterial ??= new Material { color = loader.FadeColor };
        loader.VRMode = !loader.VRMode;
        MyPlaySound.Play("按钮弹出");
        ShowVRMode();
    }

    /// <summary>Loads this screen again through the scene loader, in the mode the switch left it.</summary>
    public void LoadThroughLoader() => MySceneLoader.LoadScene(CoreDemoScene.SceneName);

    // The loader is kept across loads, so the choice shows again when this screen comes back.
    void ShowVRMode()
    {
        if (vrLabel is not null) vrLabel.Content = MySceneLoader.SceneLoaderInstance is { VRMode: true } ? "VR mode: on" : "VR mode: off";
    }

    /// <summary>Fades down and back up.</summary>
    public void Fade()
    {
        if (!fadeItem.IsAlive()) return;
        MyPlaySound.Play("shua");
        MyUGUI.Fade(fadeItem, 0.15f, 0.4f);
        var item = fadeItem;
        MyDelayInvoke.Run(0.8f, () => MyUGUI.Fade(item, 1f, 0.4f));
    }

    /// <summary>Pops in with an overshoot, under a burst of stars.</summary>
    public void Pop()
    {
        if (!popItem.IsAlive()) return;
        MyPlaySound.Play("按钮弹出");
        MyUGUI.ScaleFadeWithSpring(popItem, true);
        ParticleManager.Instance.Show(popItem.Position, "Star");
    }

    /// <summary>One full turn, in safe steps.</summary>
    public void Spin()
    {
        if (!spinItem.IsAlive()) return;
        MyPlaySound.Play("旋钮");
        MyUGUI.RotateAdd(spinItem, new Vector3(0f, 0f, -360f), 1.2f);
    }

    /// <summary>A wobble and a bounce with the small-success chime and sparkle.</summary>
    public void Punch()
    {
        if (!punchItem.IsAlive()) return;
        MyUGUI.PunchRotation(punchItem);
        MyUGUI.Spring(punchItem, 0.3f);
        ParticleManager.SmallSuccess(punchItem, withSound: true, withDisplay: true);
    }

    /// <summary>Slides up and vanishes, then slides back into place and appears.</summary>
    public void Slide()
    {
        if (!slideItem.IsAlive() || slideItem.IsTweening()) return;
        MyPlaySound.Play("物品离场");
        MyUGUI.AnchorMoveToWithFade(slideItem, new Vector2(0f, SlideHeight), 0.6f);
        var item = slideItem;
        MyDelayInvoke.Run(0.9f, () =>
        {
            MyPlaySound.Play("飞入");
            MyUGUI.AnchorMoveToWithDisplay(item, new Vector2(0f, -SlideHeight), 0.6f, false);
        });
    }

    /// <summary>The big success: confetti and fireworks over the screen, a success burst at the candy, and the cheer.</summary>
    public void Party()
    {
        MyPlaySound.Success();
        ParticleManager.BigSuccess();
        if (partyItem.IsAlive())
        {
            ParticleManager.Success(partyItem);
            MyUGUI.Spring(partyItem, 0.3f);
        }
    }
}
