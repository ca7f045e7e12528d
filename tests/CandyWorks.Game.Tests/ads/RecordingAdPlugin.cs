namespace CandyWorks.Game.Tests.ads;

/// <summary>
/// A native plug-in that writes down every call ("method" or "method:argument") and answers as the test tells it:
/// a rule answers a call when it comes, <see cref="Push"/> answers whenever the test likes. Answers go through the
/// hub's queue, so the hub takes them on a later frame, never inside the call.
/// </summary>
public sealed class RecordingAdPlugin : INativeAdPlugin
{
    readonly Dictionary<string, List<(string Answer, string Argument)>> rules = new(StringComparer.Ordinal);
    NativeAnswerQueue? answers;

    public List<string> Calls { get; } = [];

    /// <summary>A call that throws, to show the hub survives a broken bridge.</summary>
    public string? ThrowOn { get; set; }

    public void Connect(NativeAnswerQueue answers) => this.answers = answers;

    public void Call(string method) => Record(method, method);

    public void Call(string method, string argument) => Record(method, method + ":" + argument);

    void Record(string method, string entry)
    {
        Calls.Add(entry);
        if (method == ThrowOn) throw new InvalidOperationException("bridge down");
        if (rules.TryGetValue(method, out var replies))
            foreach (var (answer, argument) in replies) Push(answer, argument);
    }

    /// <summary>From now on answers every call of <paramref name="method"/> with this answer (added to any earlier ones).</summary>
    public RecordingAdPlugin When(string method, string answer, string argument = "")
    {
        if (!rules.TryGetValue(method, out var replies)) rules[method] = replies = [];
        replies.Add((answer, argument));
        return this;
    }

    /// <summary>An answer now, as the plug-in would send it at any time.</summary>
    public void Push(string answer, string argument = "") =>
        (answers ?? throw new InvalidOperationException("no hub took this plug-in")).Post(answer, argument);

    public int Count(string entry) => Calls.Count(c => c == entry);

    /// <summary>The calls that are not among the given ones, in order (to read a chain without the banner traffic).</summary>
    public List<string> Without(params string[] entries) => Calls.Where(c => !entries.Contains(c)).ToList();

    public void Clear() => Calls.Clear();
}
