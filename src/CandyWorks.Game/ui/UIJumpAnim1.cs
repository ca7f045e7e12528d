using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Hops onto the second child of its parent. While <see cref="isplaying"/> is set a play does nothing:
/// callers set and clear it themselves to block or allow hops, and a stop in mid-hop leaves it set.
/// </summary>
public sealed class UIJumpAnim1 : Component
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
    public bool isplaying;

    bool restarting;
    readonly Action landed;

    public UIJumpAnim1() => landed = Landed;

    protected override void OnStart()
    {
        if (autoStart) Play();
    }

    public void Play()
    {
        if (isplaying) return;
        var parent = Node.Parent;
        if (parent is null || parent.ChildCount < 2)
        {
            Log.Warning(Node.Name + ": no second child of the parent to hop onto");
            return;
        }
        var target = parent.GetChild(1).LocalPosition;
        restarting = true;
        tweener.Finish();
        restarting = false;
        isplaying = true;
        if (jumpSoundName.Length > 0) MyPlaySound.Play(jumpSoundName, 0f);
        float d = Rand.Range(durationMin, durationMax);
        tweener = Node.JumpLocalTo(target, jumpPower, 1, d).WhenDone(landed);
    }

    public void Stop() => tweener.Cancel();

    /// <summary>One hop in place; <see cref="isplaying"/> stays as it is.</summary>
    public void PlayOneTime()
    {
        tweener.Cancel();
        float d = Rand.Range(durationMin, durationMax);
        tweener = Node.JumpLocalTo(Node.LocalPosition, jumpPower, 1, d);
    }

    void Landed()
    {
        isplaying = false;
        if (isLoop && !restarting) Play();
        JumpLiZi.Puff(startLiZiPrefab, liZiExportPos, Node);
    }
}
