using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What every tappable thing does on a tap: the button is locked for <see cref="disableTime"/> after each press,
/// a press within 0.5 s of the last accepted one gives nothing, an accepted one plays <see cref="clickSoundName"/>,
/// bumps the scale and may show an effect. It listens to its button, or to a pointer-down receiver when the object
/// has no button, from 0.1 s after its first frame.
/// </summary>
public abstract class ButtonClickFeedback : Component
{
    /// <summary>Seconds after an accepted press in which further presses give no feedback.</summary>
    public const float Debounce = 0.5f;

    public bool useScale = true;
    public string clickSoundName = "ok";
    public float disableTime = 0.2f;
    [NotSerialized] public float lastClickTime = float.MinValue;

    protected override void OnStart() => Invoke(nameof(Init), 0.1f);

    public void Init()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(BtnClick);
        else GetOrAddComponent<PointerDown>().trigger.AddListener(BtnClick);
    }

    public void BtnClick()
    {
        if (disableTime > 0f && GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
            MyDelayInvoke.Run(disableTime, () =>
            {
                if (button.IsAlive()) button.Interactable = true;
            });
        }
        float now = GameTime.Now;
        if (now < lastClickTime + Debounce) return;
        lastClickTime = now;
        Accepted();
        MyPlaySound.Play(clickSoundName, 0f);
        if (useScale) Bump();
        Effect();
    }

    /// <summary>Runs first on an accepted press.</summary>
    protected virtual void Accepted() { }

    protected abstract void Bump();

    protected virtual void Effect() { }

    /// <summary>To <paramref name="low"/> in 0.2 s, then to <paramref name="high"/> in 0.1 s.</summary>
    protected static void Bump(Node target, Vector3 low, Vector3 high) =>
        target.ScaleTo(low, 0.2f).WhenDone(() =>
        {
            if (target.IsAlive()) target.ScaleTo(high, 0.1f);
        });
}
