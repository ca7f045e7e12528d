using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One blink of an eyelid drawn as a filled image, then a pause, for ever.</summary>
static class EyelidBlink
{
    /// <summary>Fill to <paramref name="first"/>, hold 0.1 s, fill to <paramref name="second"/> (each over <paramref name="time"/>), then wait <paramref name="pause"/> and call <paramref name="again"/>.</summary>
    public static void Run(Image? eyelid, float first, float second, float time, float pause, Action again)
    {
        if (!eyelid.IsAlive()) return;
        eyelid.FillTo(first, time).WhenDone(() =>
        {
            if (!eyelid.IsAlive()) return;
            eyelid.FillTo(second, time).WithDelay(0.1f).WhenDone(() => MyDelayInvoke.Run(pause, again));
        });
    }

    /// <summary>Makes the image an eyelid closing from the top, open.</summary>
    public static void Prepare(Image image)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = 1;
        image.FillAmount = 0f;
    }
}
