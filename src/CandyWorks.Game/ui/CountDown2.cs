using System.Globalization;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A clock countdown: the seconds left of <see cref="gameTime"/> shown as text, each change popping the
/// text (shrink, new number, grow) with a tick sound, and a finish message and event at 0.
/// </summary>
public class CountDown2 : Component
{
    public const string TickSound = "3倒数";
    const float ChangeInterval = 0.5f;

    /// <summary>Seconds to count down.</summary>
    public float gameTime = 60f;
    public float gameStartTime;
    public Text? timeTxt;
    public MyMessage finishMessage = new();
    public readonly GameEvent finishEvent = new();
    public bool isPlaying;

    public void Play()
    {
        isPlaying = true;
        gameStartTime = GameTime.Now;
        if (timeTxt.IsAlive()) timeTxt.Content = gameTime.ToString(CultureInfo.InvariantCulture);
    }

    public void Stop() => isPlaying = false;

    public void Finish()
    {
        isPlaying = false;
        finishMessage.SendMessage();
        finishEvent.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        int remaining = (int)Math.Clamp(Math.Round(gameTime - (GameTime.Now - gameStartTime), MidpointRounding.ToEven), 0, 999);
        if (remaining == Shown()) return;
        // The text changes 0.3 s after a change is seen; the limit keeps that change from being seen twice.
        if (!LimitExec.Instance.IsUsable("remainingTime", ChangeInterval, this)) return;
        if (timeTxt.IsAlive())
        {
            var text = timeTxt;
            text.Node.ScaleTo(0f, 0.2f);
            DelayScheduler.Current.Run(0.3f, () =>
            {
                if (!text.IsAlive()) return;
                text.Content = remaining.ToString(CultureInfo.InvariantCulture);
                text.Node.ScaleTo(1f, 0.1f);
            });
        }
        MyPlaySound.Play(TickSound, 0f);
        if (remaining <= 0) Finish();
    }

    // The number on show; a text that is no whole number (a fractional game time) counts as none, so the
    // first whole second replaces it.
    int Shown() =>
        timeTxt.IsAlive() && int.TryParse(timeTxt.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : int.MinValue;
}
