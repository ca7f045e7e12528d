namespace CandyWorks.Engine;

/// <summary>
/// Types a text out into the <see cref="Text"/> on its node, a character at a time, the whole text over
/// <see cref="Duration"/> game seconds. Give it <see cref="Content"/> and a duration, then <see cref="Play"/>.
/// The visible prefixes are made when it starts, so typing allocates nothing per frame.
/// </summary>
public sealed class TypewriterEffect : Component
{
    /// <summary>The text to type.</summary>
    public string Content = "";

    /// <summary>Seconds to type the whole text; 0 shows it at once.</summary>
    public float Duration = 1f;

    string[] prefixes = [];
    double startTime;
    int shown = -1;

    /// <summary>True while characters are still to come.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Empties the text and starts typing <see cref="Content"/>.</summary>
    public void Play()
    {
        var text = GetComponent<Text>();
        if (text is null) return;
        prefixes = new string[Content.Length + 1];
        for (int i = 0; i <= Content.Length; i++) prefixes[i] = Content[..i];
        startTime = Runtime.Clock.Time;
        shown = -1;
        IsPlaying = true;
        Show(text, Duration <= 0f ? Content.Length : 0);
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Skip()
    {
        if (!IsPlaying || GetComponent<Text>() is not { } text) return;
        Show(text, Content.Length);
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || GetComponent<Text>() is not { } text) return;
        double t = (Runtime.Clock.Time - startTime) / Duration;
        Show(text, t >= 1 ? prefixes.Length - 1 : (int)(t * (prefixes.Length - 1)));
    }

    void Show(Text text, int count)
    {
        if (count != shown)
        {
            shown = count;
            text.Content = prefixes[count];
        }
        if (count >= prefixes.Length - 1) IsPlaying = false;
    }
}
