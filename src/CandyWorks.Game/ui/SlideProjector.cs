using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A slide show: the slides stand one screen apart to the right and glide in one after the other, each
/// caption typed out in its own time, with <see cref="paddingTime"/> between captions. Its view is shown once.
/// </summary>
public sealed class SlideProjector : Component
{
    /// <summary>The holder of the slides; the projector itself when empty.</summary>
    public Node? content;
    public Node[] items = [];
    /// <summary>One caption per slide.</summary>
    public string[] texts = [];
    /// <summary>Seconds of caption per slide.</summary>
    public int[] durationTimes = [];
    public float paddingTime = 1f;
    public Text? messageTxt;
    public bool stayWhenFinish;
    [NotSerialized] public TypewriterEffect? typewriter;
    public int currentIndex;
    public Vector3 origionPos;
    public bool isShowing;
    public MyMessage finMsg = new();

    public const string ProjectorSound = "放映机";
    const float StartDelay = 1f;
    const float GlideTime = 1.5f;

    protected override void OnStart()
    {
        origionPos = Node.Position;
        if (messageTxt is not null) typewriter = messageTxt.GetOrAddComponent<TypewriterEffect>();
    }

    /// <summary>Lays the slides out one reference width apart to the right of the first screen.</summary>
    public void Init()
    {
        content ??= Node;
        items = new Node[content.ChildCount];
        for (int i = 0; i < items.Length; i++) items[i] = content.GetChild(i);
        float width = GetComponentInParent<CanvasScaler>()?.ReferenceResolution.X ?? CanvasScaler.DefaultReference.X;
        for (int i = 0; i < items.Length; i++) items[i].EnsureRect().AnchoredPosition = new Vector2(width * (i + 1), 0f);
    }

    public void Show()
    {
        if (isShowing) return;
        isShowing = true;
        if (GetComponent<ViewItemDisplay>() is { isShowing: false } view) view.Show();
    }

    public void Play()
    {
        Show();
        Invoke(nameof(PlayInvoke), StartDelay);
    }

    public void PlayInvoke()
    {
        MyPlaySound.Play(ProjectorSound);
        currentIndex = -1;
        PlayNext();
    }

    public void PlayNext()
    {
        if (currentIndex >= items.Length - 1)
        {
            Finish();
            return;
        }
        currentIndex++;
        MoveTo();
        int seconds = currentIndex < durationTimes.Length ? durationTimes[currentIndex] : 0;
        if (typewriter is not null)
        {
            typewriter.Content = currentIndex < texts.Length ? texts[currentIndex] : "";
            typewriter.Duration = seconds;
            typewriter.Play();
        }
        Invoke(nameof(PlayNext), paddingTime + seconds);
    }

    public void MoveTo()
    {
        if (content is null || currentIndex < 0 || currentIndex >= items.Length) return;
        content.MoveLocalXTo(-items[currentIndex].LocalPosition.X, GlideTime);
    }

    public void Skip() => Finish();

    public void Finish()
    {
        // A skipped show must not go on to its next slide and finish a second time.
        CancelInvoke();
        MyPlaySound.Stop(ProjectorSound);
        finMsg?.SendMessage();
        if (!stayWhenFinish && GetComponent<ViewItemDisplay>() is { } view) view.Hide();
    }

    public void EditorInit() { }
}
