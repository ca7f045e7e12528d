using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A liquid poured from a container: the contents swap to their pouring look, the stream grows from the mouth,
/// stays while the contents thin, and falls away from its upper end; <see cref="finMsg"/> goes out when it is gone.
/// </summary>
public sealed class DaoYeTi : Component
{
    public Node? waterInsideIdleImage;
    public Node? waterInsidePouringImage;
    /// <summary>The stream, filled vertically.</summary>
    public Image? waterOutsideImage;
    public float waterAlphaChange = 1f;
    public float pourTotalTime = 2f;
    public string soundName = "倒牛奶";
    public MyMessage startMsg = new();
    public readonly GameEvent startEvent = new();
    public MyMessage finMsg = new();

    protected override void OnStart()
    {
        PourCarrier.SetPlayingTime(this, pourTotalTime);
        if (waterOutsideImage.IsAlive()) waterOutsideImage.FillAmount = 0f;
        MyUGUI.FadeImmediate(waterInsideIdleImage, 1f);
        MyUGUI.FadeImmediate(waterInsidePouringImage, 0f);
    }

    public void Play()
    {
        MyPlaySound.Play(soundName);
        float pourTime = MathF.Max(pourTotalTime - 1f, 0f);
        MyUGUI.Fade(waterInsideIdleImage, 0f, 0.5f);
        MyUGUI.Fade(waterInsidePouringImage, 1f, 0.5f);
        if (!waterOutsideImage.IsAlive())
        {
            Streaming(pourTime);
            return;
        }
        var stream = waterOutsideImage;
        stream.FillTo(1f, 0.5f).WhenDone(() =>
        {
            Streaming(pourTime);
            stream.FillOrigin = 0;
            stream.FillTo(0f, 0.5f).WithDelay(pourTime).WhenDone(Finish);
        });
    }

    void Streaming(float pourTime)
    {
        MyUGUI.Fade(waterInsidePouringImage, 1f - waterAlphaChange, pourTime);
        startMsg.SendMessage();
        startEvent.Invoke();
    }

    public void Finish() => finMsg.SendMessage();

    /// <summary>Authoring: the stream becomes a vertical fill from the top, empty.</summary>
    public void EditorInit()
    {
        if (!waterOutsideImage.IsAlive()) return;
        waterOutsideImage.Type = ImageType.Filled;
        waterOutsideImage.FillMethod = FillMethod.Vertical;
        waterOutsideImage.FillOrigin = 1;
        waterOutsideImage.FillAmount = 0f;
    }
}
