/*
 * Play sends the start message and sound, then sends each child of moveItemParent on a half-second
 * flight to a random point near moveTargetParent, staggered over the playing time. OnStart passes
 * that same time to PourCarrier. The showItem fades in alongside, even when either parent is gone.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Pieces already in the container poured out one after another into <see cref="moveTargetParent"/>, which keeps them.</summary>
public sealed class DaoGuTi2 : Component
{
    public Node? moveItemParent;
    public Node? moveTargetParent;
    public float flyOffset = 0.25f;
    public float PlayingTime = 0.5f;
    public string soundName = "";
    public Node? showItem;
    public MyMessage startMsg = new();

    protected override void OnStart() => PourCarrier.SetPlayingTime(this, PlayingTime);

    public void Play()
    {
        startMsg.SendMessage();
        if (soundName.Length > 0) MyPlaySound.Play(soundName);
        // The last 0.5 s is kept for flight: PlayingTime 2 with five pieces gives delays of 0 to
        // 1.2 s, while 0.5 or less launches them together.
        float spread = MathF.Max(PlayingTime - 0.5f, 0f);
        if (moveItemParent.IsAlive() && moveTargetParent.IsAlive())
        {
            var target = moveTargetParent;
            var pieces = moveItemParent.Children.ToArray();
            for (int k = 0; k < pieces.Length; k++)
            {
                var piece = pieces[k];
                // A piece changes parent only on landing, keeping its world position so it doesn't
                // jump.
                piece.MoveTo(DaoGuTi.LandingPoint(target.Position, flyOffset), 0.5f).WithDelay(spread / pieces.Length * k)
                    .WhenDone(() => { if (piece.IsAlive() && target.IsAlive()) piece.SetParent(target, keepWorld: true); });
            }
        }
        if (!showItem.IsAlive()) return;
        var heap = showItem;
        MyUGUI.Fade(heap, 1f, spread);
        MyDelayInvoke.Run(spread, () => { if (heap.IsAlive()) ParticleManager.SmallSuccess(heap, withSound: true, withDisplay: true); });
    }
}
