/*
 * Play starts the sound, the stream and a half-second cross-fade from the idle to the pouring
 * picture, then Pouring runs by delayed call, thins the contents and sends the start signals.
 * Finish, a separate call, sends the finish signals.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A powder poured from a container: the contents swap to their pouring look and thin out while a particle stream falls.</summary>
public sealed class DaoLiZi : Component
{
    public Node? InsideIdleImage;
    public Node? InsidePouringImage;
    /// <summary>
    /// Opacity the contents lose while pouring: 0.3 leaves them at 0.7, 1 fades them out
    /// completely.
    /// </summary>
    public float AlphaChange = 1f;
    public ParticleEmitter? OutsideParticle;
    public float pourTotalTime = 2f;
    public string soundName = "倒面粉";
    public Node? showItem;
    public Node? hideItem;
    public MyMessage startMsg = new();
    public MyMessage finMsg = new();
    public readonly GameEvent startEvent = new();
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        PourCarrier.SetPlayingTime(this, pourTotalTime);
        if (OutsideParticle.IsAlive()) OutsideParticle.Node.SetActive(false);
        bool idle = InsideIdleImage.IsAlive(), pouring = InsidePouringImage.IsAlive();
        if (idle) MyUGUI.FadeImmediate(InsideIdleImage, 1f);
        // When one node serves as both pictures, this fade is skipped, or it would hide the
        // contents just shown.
        if (pouring && InsidePouringImage != InsideIdleImage) MyUGUI.FadeImmediate(InsidePouringImage, 0f);
    }

    public void Play()
    {
        MyPlaySound.Play(soundName);
        if (OutsideParticle.IsAlive())
        {
            OutsideParticle.Node.SetActive(true);
            OutsideParticle.Play();
        }
        MyUGUI.Fade(InsideIdleImage, 0f, 0.5f);
        MyUGUI.Fade(InsidePouringImage, 1f, 0.5f);
        // The wait equals the cross-fade, so thinning starts from full opacity.
        MyDelayInvoke.Run(0.5f, Pouring);
    }

    void Pouring()
    {
        // The component may have been destroyed during the half-second wait.
        if (!this.IsAlive()) return;
        MyUGUI.Fade(InsidePouringImage, 1f - AlphaChange, pourTotalTime);
        startMsg.SendMessage();
        startEvent.Invoke();
        if (showItem.IsAlive()) ParticleManager.SmallSuccess(showItem, withSound: true, withDisplay: true);
        MyUGUI.Fade(hideItem, 0f, 0.5f);
    }

    public void Finish()
    {
        finMsg.SendMessage();
        finEvent.Invoke();
    }
}
