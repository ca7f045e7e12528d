using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The shop round's countdown: level × 10 + 70 seconds of game time from the shop's opening, shown as
/// "mm:ss"; below 10 s the text turns red and breathes. At zero it only stops: a waiting customer can still be
/// served, and the level check after that sale ends the round.
/// </summary>
public sealed class TimeMGR : Singleton<TimeMGR>
{
    public const float WarningSeconds = 10f;

    /// <summary>Seconds left.</summary>
    public float timer;
    public Text? timeTex;
    public bool timeStart;
    /// <summary>The last-ten-seconds warning has been given in this round.</summary>
    public bool colorChange;
    public UIScaleAnim? scaleAnim;

    /// <summary>The countdown of a shop level: level × 10 + 70 seconds.</summary>
    public static float LengthOf(int level) => level * 10 + 70;

    protected override void OnCreate()
    {
        timeTex = Node.GetComponentInChildren<Text>(true);
        scaleAnim = GetComponent<UIScaleAnim>();
    }

    public void TimePlay()
    {
        if (timeTex.IsAlive()) timeTex.Color = Color.White;
        colorChange = false;
        // The warning of an earlier round ends with it.
        if (scaleAnim.IsAlive() && scaleAnim.isPlaying) scaleAnim.Stop();
        timeStart = true;
        timer = LengthOf(LEVELGM.Instance.Level);
        TimeLabel.Prepare(timer);
        TimeShow();
    }

    public void TimeStop() => timeStart = false;

    protected override void OnUpdate()
    {
        if (!timeStart) return;
        if (timer > 0f)
        {
            timer -= GameTime.Delta;
            TimeShow();
        }
        else
        {
            timer = 0f;
            TimeShow();
            timeStart = false;
        }
        if (timer < WarningSeconds && !colorChange)
        {
            colorChange = true;
            if (scaleAnim.IsAlive()) scaleAnim.Play();
            if (timeTex.IsAlive()) timeTex.Color = Color.Red;
        }
    }

    public void TimeShow()
    {
        if (timeTex.IsAlive()) timeTex.Content = TimeLabel.Of(timer);
    }
}
