using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Support;

/// <summary>What the probes of one run saw, in order ("a.create a.enable a.start ...").</summary>
public sealed class Journal
{
    readonly List<string> lines = [];

    public static Journal Of(Runtime runtime) => runtime.Service<Journal>();

    public void Add(string line) => lines.Add(line);

    public IReadOnlyList<string> Lines => lines;

    public string Text => string.Join(" ", lines);

    /// <summary>The journal since the last call, then forgets it.</summary>
    public string Take()
    {
        var text = Text;
        lines.Clear();
        return text;
    }

    public int Count(string line)
    {
        int n = 0;
        foreach (var l in lines) if (l == line) n++;
        return n;
    }

    public int IndexOf(string line)
    {
        for (int i = 0; i < lines.Count; i++) if (lines[i] == line) return i;
        return -1;
    }
}
