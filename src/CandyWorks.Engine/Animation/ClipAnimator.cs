using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// Stands in for a skeletal animation: plays named clips once, a number of times or for ever, knows each
/// clip's length, and reports the end. While a clip plays, its node squashes, bobs or swings once per
/// cycle (added on top of the node's own pose and taken off again at the end), so a clip is seen to play.
/// Time is game time and pauses while the node is inactive.
/// </summary>
public sealed class ClipAnimator : Component
{
    /// <summary>The clips, set by the scene.</summary>
    public List<SkeletonClip> Clips = [];
    /// <summary>A clip played before the first frame, when set.</summary>
    public string StartClip = "";
    public bool StartLooping = true;
    public float Speed = 1f;

    /// <summary>Raised with the clip's name when all its asked-for cycles have played (not when stopped or replaced).</summary>
    public GameEvent<string> ClipEnded = new();

    /// <summary>Raised with the clip's name at the end of every cycle, looping ones included.</summary>
    public GameEvent<string> CycleEnded = new();

    SkeletonClip? current;
    string currentName = "";
    int times;
    int cyclesReported;
    double elapsed;
    Action? onEnd;
    bool posed;
    Vector3 basePosition, baseEuler, baseScale;
    Vector3 wrotePosition, wroteEuler, wroteScale;
    Vector3 restScale = Vector3.One;
    readonly HashSet<string> reportedMissing = [];

    public bool IsPlaying => current is not null;

    /// <summary>The clip playing, or "" when none.</summary>
    public string CurrentClip => current is null ? "" : currentName;

    /// <summary>Cycles of the current clip finished so far.</summary>
    public int CyclesDone => cyclesReported;

    /// <summary>Adds a clip (or replaces the one of that name).</summary>
    public SkeletonClip AddClip(string name, float duration, ClipMotion motion = ClipMotion.Squash, float amount = 0.08f)
    {
        var clip = new SkeletonClip { Name = name, Duration = duration, Motion = motion, Amount = amount };
        int i = Clips.FindIndex(c => c.Name == name);
        if (i >= 0) Clips[i] = clip; else Clips.Add(clip);
        return clip;
    }

    public SkeletonClip? FindClip(string name)
    {
        foreach (var c in Clips)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>Seconds of one cycle of the clip; 0 for a clip it does not have.</summary>
    public float DurationOf(string name) => FindClip(name)?.Duration ?? 0f;

    /// <summary>
    /// Plays a clip <paramref name="count"/> times (0 or less: for ever), replacing what plays now.
    /// <paramref name="onEnd"/> runs with <see cref="ClipEnded"/>. A clip it does not have is logged once
    /// and reported ended on the next frame, so a chain waiting on it goes on.
    /// </summary>
    public void Play(string name, int count = 1, Action? onEnd = null)
    {
        RestorePose();
        var clip = FindClip(name);
        if (clip is null)
        {
            if (reportedMissing.Add(name)) Log.Warning($"{Node.Name} has no clip named {name}");
            clip = new SkeletonClip { Name = name, Duration = 0f, Motion = ClipMotion.None };
            count = 1;
        }
        current = clip;
        currentName = name;
        times = count;
        cyclesReported = 0;
        elapsed = 0;
        this.onEnd = onEnd;
        restScale = Node.LocalScale;
    }

    /// <summary>Plays a clip for ever.</summary>
    public void PlayLoop(string name) => Play(name, 0);

    /// <summary>Stops the clip and puts the pose back; no end is reported.</summary>
    public void Stop()
    {
        RestorePose();
        current = null;
        onEnd = null;
    }

    protected internal override void OnStart()
    {
        if (!string.IsNullOrEmpty(StartClip) && current is null) Play(StartClip, StartLooping ? 0 : 1);
    }

    protected internal override void OnUpdate()
    {
        if (current is not { } clip) return;
        elapsed += Runtime.Clock.DeltaTime * Math.Max(0f, Speed);
        if (clip.Duration <= 0f)
        {
            if (times > 0) Finish(times);
            return;
        }
        double runs = elapsed / clip.Duration;
        int done = (int)Math.Min(Math.Floor(runs), int.MaxValue);
        if (times > 0 && done >= times)
        {
            Finish(times);
            return;
        }
        while (cyclesReported < done)
        {
            cyclesReported++;
            CycleEnded.Invoke(currentName);
            if (current != clip) return;     // a listener played something else
        }
        ApplyPose(clip, (float)(runs - done));
    }

    void Finish(int cycles)
    {
        RestorePose();
        var name = currentName;
        var callback = onEnd;
        current = null;
        onEnd = null;
        while (cyclesReported < cycles)
        {
            cyclesReported++;
            CycleEnded.Invoke(name);
        }
        ClipEnded.Invoke(name);
        callback?.Invoke();
    }

    void ApplyPose(SkeletonClip clip, float phase)
    {
        float wave = MathF.Sin(2f * MathF.PI * phase);
        Vector3 position = Vector3.Zero, euler = Vector3.Zero, scale = Vector3.Zero;
        switch (clip.Motion)
        {
            case ClipMotion.Squash: scale = new Vector3(restScale.X * clip.Amount * wave, -restScale.Y * clip.Amount * wave, 0f); break;
            case ClipMotion.Bob: position = new Vector3(0f, clip.Amount * MathF.Sin(MathF.PI * phase), 0f); break;
            case ClipMotion.Swing: euler = new Vector3(0f, 0f, clip.Amount * wave); break;
        }
        Offset(position, euler, scale);
    }

    void RestorePose()
    {
        if (!posed) return;
        TakeOthersMoves();
        var n = Node;
        n.LocalPosition = basePosition;
        n.LocalEulerAngles = baseEuler;
        n.LocalScale = baseScale;
        posed = false;
    }

    // The pose is the node's own pose plus the motion. Moves made by others since the last frame are
    // added to the node's own pose, and with none the pose comes back exactly.
    void Offset(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var n = Node;
        if (!posed)
        {
            basePosition = n.LocalPosition;
            baseEuler = n.LocalEulerAngles;
            baseScale = n.LocalScale;
            posed = true;
        }
        else TakeOthersMoves();
        n.LocalPosition = basePosition + position;
        n.LocalEulerAngles = baseEuler + euler;
        n.LocalScale = baseScale + scale;
        wrotePosition = n.LocalPosition;
        wroteEuler = n.LocalEulerAngles;
        wroteScale = n.LocalScale;
    }

    void TakeOthersMoves()
    {
        var n = Node;
        if (n.LocalPosition != wrotePosition) basePosition += n.LocalPosition - wrotePosition;
        if (n.LocalEulerAngles != wroteEuler) baseEuler += n.LocalEulerAngles - wroteEuler;
        if (n.LocalScale != wroteScale) baseScale += n.LocalScale - wroteScale;
    }
}
