/*
 * An update loop drives the cross-fade by calling ShowNext whenever the interval has run out, and
 * index names the frame that is fading in or fully shown. ShowNext and ShowLast can also be called
 * directly, since neither checks isPlaying. EditorInit fills imgs from the node's children in
 * child order, which is the order of play.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Steps through child pictures, one every <see cref="time"/> seconds, cross-fading over <see cref="fadeTime"/>.
/// <see cref="Play1Time"/> makes one pass and stops on frame 0; <see cref="Stop"/> keeps the frame shown.
/// </summary>
public sealed class UIFrameAnim : Component
{
    /// <summary>The frames, each with a group alpha.</summary>
    public Node[] imgs = [];
    public bool autoStart = true;
    public float time = 0.1f;
    public int index;
    public float fadeTime;
    public float lastPlayTime;
    public bool isPlaying;
    public bool isPlaying1Time;

    protected override void OnStart()
    {
        index = 0;
        for (int i = 0; i < imgs.Length; i++) MyUGUI.FadeImmediate(imgs[i], i == 0 ? 1f : 0f);
        if (imgs.Length > 0 && autoStart) isPlaying = true;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        float now = GameTime.Now;
        // At most one frame is stepped per update, so a long update delays the animation instead
        // of skipping pictures.
        if (now > lastPlayTime + time)
        {
            lastPlayTime = now;
            ShowNext();
        }
    }

    public void Play() => isPlaying = true;

    public void Play1Time()
    {
        isPlaying = true;
        isPlaying1Time = true;
    }

    public void Stop() => isPlaying = false;

    public void ShowNext()
    {
        if (imgs.Length == 0) return;
        FadeOut(index);
        index++;
        if (index >= imgs.Length)
        {
            index = 0;
            // A single pass ends on the wrap, not after a count of frames: with 4 frames and index
            // 2 it shows 3, then 0, and stops.
            if (isPlaying1Time) isPlaying = isPlaying1Time = false;
        }
        FadeIn(index);
    }

    public void ShowLast()
    {
        if (imgs.Length == 0) return;
        FadeOut(index);
        index--;
        // Stepping back from frame 0 wraps to the end, so 4 frames go from 0 to 3.
        if (index < 0) index = imgs.Length - 1;
        FadeIn(index);
    }

    public void EditorInit()
    {
        imgs = new Node[Node.ChildCount];
        for (int i = 0; i < imgs.Length; i++) imgs[i] = Node.GetChild(i);
    }

    void FadeOut(int i)
    {
        GameObjectTools.SetActive(imgs[i], true);
        MyUGUI.Fade(imgs[i], 0f, fadeTime);
    }

    void FadeIn(int i)
    {
        GameObjectTools.SetActive(imgs[i], true);
        MyUGUI.Fade(imgs[i], 1f, fadeTime);
    }
}
