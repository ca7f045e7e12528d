using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Blinks its image in and out for ever: shown for <see cref="showTime"/>, hidden for <see cref="hideTime"/>, fading over <see cref="changeTime"/>.</summary>
public sealed class UIimageShowAndFade : Component
{
    public Image? image;
    public float showTime = 1f;
    public float hideTime = 1f;
    public float changeTime;
    public bool autoStart = true;

    readonly Action shown;
    readonly Action hidden;
    readonly Action hide;
    readonly Action show;

    public UIimageShowAndFade()
    {
        hide = () => { if (this.IsAlive()) Hide(); };
        show = () => { if (this.IsAlive()) Show(); };
        shown = () => MyDelayInvoke.Run(showTime, hide);
        hidden = () => MyDelayInvoke.Run(hideTime, show);
    }

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        if (image is not null && autoStart) Show();
    }

    public void Show() => image?.FadeTo(1f, changeTime).WhenDone(shown);

    public void Hide() => image?.FadeTo(0f, changeTime).WhenDone(hidden);
}
