using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Whisking by circling the finger: the mixture's pictures cross-fade with the progress; complete, the whisk goes and the step ends.</summary>
public sealed class JiaoBanCtrl : Component
{
    public BlenderAnim? jiaoBanBangView;
    public RotatingTouchControl? touchControl;
    public Node[] displayImgArray = [];
    public Node[] hideImgArray = [];
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        if (touchControl is not null)
        {
            touchControl.ValueChangeEvent.AddListener(ValueChange);
            touchControl.finEvent.AddListener(Finish);
        }
        foreach (var img in displayImgArray) MyUGUI.FadeImmediate(img, 0f);
    }

    public void Play()
    {
        jiaoBanBangView?.Show();
        MyDelayInvoke.Run(0.8f, () => { if (touchControl.IsAlive()) touchControl.Play(); });
    }

    public void ValueChange(float value)
    {
        // The last count can carry the completion past 1; an alpha stays within 0 and 1.
        float v = Math.Clamp(value, 0f, 1f);
        foreach (var img in displayImgArray) MyUGUI.Fade(img, v, 0.1f);
        foreach (var img in hideImgArray) MyUGUI.Fade(img, 1f - v, 0.1f);
    }

    public void Finish()
    {
        jiaoBanBangView?.Hide();
        MyDelayInvoke.Run(0.5f, finEvent.Invoke);
    }
}
