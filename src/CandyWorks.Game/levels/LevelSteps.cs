using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The words every level and step script is written in: show and hide (an object's display, skipped when it
/// already is so), arm (its draggable tool), wait (a delayed call in game time), a tap that acts once, and the
/// small success and success feedback.
/// </summary>
public static class LevelSteps
{
    /// <summary>Seconds between a tool appearing and it being armed.</summary>
    public const float ArmDelay = 0.5f;

    public static void Show(Node? node) => node?.GetComponent<ViewItemDisplay>()?.Show(true);

    public static void Hide(Node? node) => node?.GetComponent<ViewItemDisplay>()?.Hide(true);

    /// <summary>The tool can be picked up from now on.</summary>
    public static void Arm(Node? node) => node?.GetComponent<DragItem>()?.Play();

    /// <summary>Shows the tool and arms it <see cref="ArmDelay"/> later, pointing the hint hand at it then when asked.</summary>
    public static void ShowThenArm(Node? tool, bool hint = false)
    {
        Show(tool);
        After(ArmDelay, () =>
        {
            if (hint && tool.IsAlive()) Tishi.Play(tool);
            Arm(tool);
        });
    }

    public static void After(float seconds, Action action) => MyDelayInvoke.Run(seconds, action);

    public static void SetActive(Node? node, bool active)
    {
        if (node.IsAlive()) node.SetActive(active);
    }

    /// <summary>
    /// Listens for one tap on the object's button (added when missing): the tap first removes every listener the
    /// game added to that button, so a second tap does nothing, then runs the action.
    /// </summary>
    public static Button? OnTapOnce(Node? node, Action action)
    {
        if (!node.IsAlive()) return null;
        var button = node.GetOrAddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            button.OnClick.ClearRuntimeListeners();
            action();
        });
        return button;
    }

    /// <summary>The small-success chime and sparkle at the object.</summary>
    public static void SmallSuccess(Node? at)
    {
        MyPlaySound.SmallSuccess();
        if (at.IsAlive()) ParticleManager.SmallSuccess(at);
    }

    /// <summary>The cheer and the success effect at the particle manager.</summary>
    public static void Success()
    {
        MyPlaySound.Success();
        ParticleManager.Success();
    }

    /// <summary>The cheer and the success effect at the object.</summary>
    public static void Success(Node? at)
    {
        MyPlaySound.Success();
        if (at.IsAlive()) ParticleManager.Success(at);
    }
}
