namespace CandyWorks.Engine;

// A sequence is a record whose "value" is a timeline of other records and callbacks. The tweens in it
// are owned by it (they leave the system's list), run on its clock and are pooled with it.
internal sealed partial class TweenRecord
{
    internal struct Entry
    {
        public float Start;
        public float End;
        public TweenRecord? Tween;
        public Action? Callback;
        public bool Fired;
    }

    List<Entry>? entries;
    float lastStart;
    int sequenceLoop;

    internal int EntryCount => entries?.Count ?? 0;

    internal Entry EntryAt(int i) => entries![i];

    void ResetSequence()
    {
        entries?.Clear();
        lastStart = 0f;
        sequenceLoop = 0;
    }

    void ClearSequence() => entries?.Clear();

    /// <summary>Places a tween at a time of the timeline; false (and a log line) when it cannot go there.</summary>
    internal bool AddTween(float start, TweenRecord tween)
    {
        if (!CanAdd()) return false;
        if (tween == this || tween.Parent is not null || tween.Started || tween.Ended || tween.Pooled)
        {
            Log.Warning("a tween that has started, ended or already belongs to a sequence cannot be added to one");
            return false;
        }
        if (tween.Loops < 0)
        {
            Log.Warning("a tween that loops for ever plays once inside a sequence");
            tween.Loops = 1;
        }
        start = Math.Max(0f, start);
        tween.Parent = this;
        float end = start + tween.Span;
        entries ??= [];
        entries.Add(new Entry { Start = start, End = end, Tween = tween });
        lastStart = start;
        if (end > Duration) Duration = end;
        return true;
    }

    internal void AddCallback(float time, Action callback)
    {
        if (!CanAdd()) return;
        time = Math.Max(0f, time);
        entries ??= [];
        entries.Add(new Entry { Start = time, End = time, Callback = callback });
        if (time > Duration) Duration = time;
    }

    internal void AddInterval(float seconds)
    {
        if (CanAdd()) Duration += Math.Max(0f, seconds);
    }

    internal float LastStart => lastStart;

    bool CanAdd()
    {
        if (!Started && !Ended) return true;
        Log.Warning("a sequence cannot change once it has started");
        return false;
    }

    // Entries in time order; equal times keep the order they were added in.
    void CaptureSequence()
    {
        if (entries is null) return;
        for (int i = 1; i < entries.Count; i++)
        {
            var e = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].Start > e.Start)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
    }

    void AdvanceSequence(int loop, double u)
    {
        double local = u * Duration;
        while (sequenceLoop < loop)
        {
            Pass(sequenceLoop, Duration);
            if (Ended) return;
            sequenceLoop++;
            BeginRun();
        }
        Pass(sequenceLoop, local);
    }

    // Forwards, every entry reached fires: tweens start, move and complete, callbacks run. Backwards (an odd
    // yoyo run) the values are only set.
    void Pass(int loop, double local)
    {
        if (entries is null) return;
        if (LoopMode == LoopMode.Yoyo && (loop & 1) == 1)
        {
            SeekTimeline(Duration - local);
            return;
        }
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (local < e.Start) break;
            if (e.Tween is { } tween)
            {
                if (tween.Ended) continue;
                if (tween.TargetGone) { tween.Ended = tween.Killed = true; continue; }
                tween.Goto(local - e.Start, local >= e.End);
            }
            else if (!e.Fired)
            {
                e.Fired = true;
                entries[i] = e;
                Invoke(e.Callback, "sequence");
            }
            if (Ended) return;
        }
    }

    // A new run: with restart loops the timeline winds back to its start (latest first, so earlier tweens
    // of the same value win), and every entry may fire again.
    void BeginRun()
    {
        if (entries is null) return;
        if (LoopMode != LoopMode.Yoyo)
            for (int i = entries.Count - 1; i >= 0; i--) entries[i].Tween?.Seek(0);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            e.Fired = false;
            entries[i] = e;
            if (e.Tween is { Killed: false } tween) tween.Started = tween.Ended = tween.Completed = false;
        }
    }

    void SeekSequence(int loop, double u)
    {
        double local = u * Duration;
        if (LoopMode == LoopMode.Yoyo && (loop & 1) == 1) local = Duration - local;
        SeekTimeline(local);
    }

    // The values of the timeline at a time: entries not reached yet go back to their start (latest first),
    // then the reached ones are set in order, so the latest reached entry of a value wins.
    void SeekTimeline(double local)
    {
        if (entries is null) return;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Start > local && e.Tween is { Killed: false } tween) tween.Seek(0);
        }
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Start <= local && e.Tween is { Killed: false } tween) tween.Seek(local - e.Start);
        }
    }
}
