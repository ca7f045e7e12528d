using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The shutter: hides the banner for the shot, plays the shutter sound and asks the preview for a capture.</summary>
public sealed class ScreenShotBtn : Component
{
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => GetOrAddComponent<Button>().OnClick.AddListener(Click);

    public void Click() => Shot();

    public static void Shot()
    {
        MyADManager.StaticHideBanner();
        MyDelayInvoke.Run(0.01f, () =>
        {
            MyPlaySound.Play("拍照", 0f);
            MyValidationCanvas.Instance?.Capture();
            MyDelayInvoke.Run(0.01f, MyADManager.StaticShowBanner);
        });
    }

    public void Finish() => finEvent.Invoke();
}
