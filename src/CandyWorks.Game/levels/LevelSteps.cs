using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The words every level, step script and shop round is written in: show and hide (an object's display, skipped when it
/// already is so), arm (its draggable tool), wait (a delayed call in game time), a tap that acts once, and the
/// small success and success feedback.
/// </summary>
public static class LevelSteps
{
    /// <summary>Seconds between a tool appearing and it being armed.</summary>
    public const float ArmDelay = 0.5f;

    /// <summary>Shows the object with its display's animation, or switches it on when it has no display.</summary>
    public static void Show(Node? node)
    {
        if (!node.IsAlive()) return;
        if (node.GetComponent<ViewItemDisplay>() is { } display) display.Show(true);
        else node.SetActive(true);
    }

    /// <summary>Hides the object with its display's animation, or switches it off when it has no display.</summary>
    public static void Hide(Node? node)
    {
        if (!node.IsAlive()) return;
        if (node.GetComponent<ViewItemDisplay>() is { } display) display.Hide(true);
        else node.SetActive(false);
    }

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
        OnceOn(button.OnClick, action);
        return button;
    }

    /// <summary>Runs the action on the event's next raise only: the raise first removes every listener the game added.</summary>
    public static void OnceOn(GameEvent e, Action action) => e.AddListener(() =>
    {
        e.ClearRuntimeListeners();
        action();
    });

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
