using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Hops in place, one hop of <see cref="jumpPower"/> every random time between the duration bounds while
/// <see cref="isLoop"/>, with an optional sound per hop and a particle puff per landing.
/// </summary>
public sealed class UIJumpAnim : Component
{
    public float durationMin = 1f;
    public float durationMax = 1f;
    public float jumpPower = 15f;
    public bool autoStart = true;
    public bool isLoop = true;
    [NotSerialized] public Tween tweener;
    public Node? startLiZiPrefab;
    public Node? liZiExportPos;
    public string jumpSoundName = "";
    /// <summary>Where the object rests, recorded before the first frame.</summary>
    public Vector3 currentPos;

    bool restarting;
    readonly Action landed;

    public UIJumpAnim() => landed = Landed;

    protected override void OnStart()
    {
        if (autoStart) Play();
        currentPos = Node.LocalPosition;
    }

    public void Play()
    {
        // The hop under way lands at once; it must not start a hop of its own beside the one started here.
        restarting = true;
        tweener.Finish();
        restarting = false;
        if (jumpSoundName.Length > 0) MyPlaySound.Play(jumpSoundName, 0f);
        float d = Rand.Range(durationMin, durationMax);
        tweener = Node.JumpLocalTo(Node.LocalPosition, jumpPower, 1, d).WhenDone(landed);
    }

    public void Stop() => tweener.Cancel();

    /// <summary>One quiet hop from the resting place.</summary>
    public void PlayOneTime()
    {
        tweener.Cancel();
        Node.LocalPosition = currentPos;
        float d = Rand.Range(durationMin, durationMax);
        tweener = Node.JumpLocalTo(Node.LocalPosition, jumpPower, 1, d);
    }

    void Landed()
    {
        if (isLoop && !restarting) Play();
        JumpLiZi.Puff(startLiZiPrefab, liZiExportPos, Node);
    }
}
