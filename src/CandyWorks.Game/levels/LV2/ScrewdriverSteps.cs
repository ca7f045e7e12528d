using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The screwdriver steps' shared moves: the control armed over the screw, the picture in place of the tool, half a second of frames a tick.</summary>
static class ScrewdriverSteps
{
    public static void Snapped(RotatingTouchControl? control, UIFrameAnim? frames, Node? picture, Node? tool)
    {
        if (control.IsAlive())
        {
            control.Play();
            MyUGUI.ToTop(control.Node);
            control.GetOrAddComponent<GraphicRaycaster>();
        }
        if (frames.IsAlive()) MyUGUI.ToTop(frames.Node);
        if (tool.IsAlive()) MyUGUI.FadeImmediate(tool, 0f);
        MyUGUI.FadeImmediate(picture, 1f);
    }

    public static void Frames(UIFrameAnim? frames)
    {
        if (!frames.IsAlive()) return;
        frames.Play();
        MyDelayInvoke.Run(0.5f, () => { if (frames.IsAlive()) frames.Stop(); });
    }
}
