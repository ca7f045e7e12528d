using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Plays one story scene made of its children: characters ("C..."/"Char..."), speech bubbles ("T..."/"Txt..."/
/// "Text...") and backgrounds ("BG..."). <see cref="Play"/> brings the backgrounds and characters in and shows
/// one bubble at a time, advanced by a tap on the full-screen <see cref="nextBtn"/> or, in auto mode, by a timer;
/// advances are at least a second apart. After the last bubble everything leaves in a fixed order and the
/// player reports its end through <see cref="finMsg"/> and <see cref="finEvent"/>.
/// </summary>
public sealed class PlotDialogueDisplayCreater : Component
{
    public const string AutoPlayKey = "AutoPlay";
    public const string BubbleSound = "嗖";
    public const string DialogueSound = "对话框";

    static readonly string[] CharacterKeys = ["C", "Char"];
    static readonly string[] TextKeys = ["T", "Txt", "Text"];
    static readonly string[] BgKeys = ["BG"];

    /// <summary>The characters stay on screen after the dialogue.</summary>
    public bool peopleStay;
    /// <summary>The backgrounds are on screen from the start and <see cref="Play"/> does not bring them in.</summary>
    public bool bgDisplay = true;
    /// <summary>Advance on a timer instead of taps; the next button is switched off.</summary>
    public bool isAutoPlay;
    public float autoPlayWaitTime = 1.5f;
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();
    public List<Node> characters = [];
    /// <summary>The speech bubbles, in playing order.</summary>
    public List<Node> texts = [];
    public List<Node> bgs = [];
    /// <summary>The full-screen tap area; its object carries a <see cref="ViewItemDisplay"/>.</summary>
    public Button? nextBtn;
    /// <summary>Index of the next bubble to show.</summary>
    public int index;
    /// <summary>Game time of the last accepted advance.</summary>
    public float lastClickTime = float.MinValue;
    public bool isPlaying;

    CanvasGroup Group => GetOrAddComponent<CanvasGroup>();

    static ViewItemDisplay Display(Node node) => node.GetOrAddComponent<ViewItemDisplay>();

    protected override void OnCreate()
    {
        // The dialogue does not catch taps until it plays.
        Group.BlocksRaycasts = false;
        if (nextBtn.IsAlive()) nextBtn.OnClick.AddListener(ShowNextText);
    }

    protected override void OnStart()
    {
        // Before the first frame rather than at waking: the displays of the children wake after this component
        // (it is set up before them), and a display set before it wakes would take that state as its own.
        foreach (var bg in bgs)
        {
            if (!bg.IsAlive()) continue;
            if (bgDisplay) Display(bg).ShowImmediately();
            else Display(bg).HideImmediately();
        }
        if (isAutoPlay && nextBtn.IsAlive()) nextBtn.Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || !isAutoPlay) return;
        if (LimitExec.Instance.IsUsable(AutoPlayKey, autoPlayWaitTime, this)) ShowNextText();
    }

    public void Play()
    {
        isPlaying = true;
        // The first automatic advance waits a full interval from now.
        if (isAutoPlay) LimitExec.Instance.IsUsable(AutoPlayKey, autoPlayWaitTime, this);
        var group = Group;
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        index = 0;
        if (!bgDisplay)
            foreach (var bg in bgs)
                if (bg.IsAlive()) Display(bg).Show();
        float wait = 0f;
        if (characters.Count > 0)
        {
            foreach (var c in characters)
                if (c.IsAlive()) Display(c).Show();
            wait = 1f;
        }
        if (texts.Count > 0)
        {
            MyPlaySound.Play(BubbleSound);
            Invoke(nameof(ShowNextText), wait);
        }
        else ShowNextButton();
    }

    /// <summary>One advance: hides the bubble showing and brings the next a second later, or stops after the last.</summary>
    public void ShowNextText()
    {
        float now = GameTime.Now;
        if (now < lastClickTime + 1f) return;
        MyPlaySound.Play(DialogueSound);
        lastClickTime = now;
        if (HideItem(index - 1))
        {
            lastClickTime = now + 1f;
            Invoke(nameof(ShowItem), 1f);
        }
        else ShowItem();
        ShowNextButton();
    }

    /// <summary>Shows the bubble at <see cref="index"/>, or stops when there is none left.</summary>
    public void ShowItem()
    {
        if (index >= texts.Count)
        {
            Stop();
            return;
        }
        var text = texts[index];
        if (text.IsAlive()) Display(text).Show();
        MyPlaySound.Play(BubbleSound);
        index++;
    }

    /// <summary>Hides bubble <paramref name="itemIndex"/> when it shows; false for an index outside the list or a hidden bubble.</summary>
    public bool HideItem(int itemIndex)
    {
        if (itemIndex < 0 || itemIndex >= texts.Count) return false;
        var text = texts[itemIndex];
        if (!text.IsAlive()) return false;
        var display = Display(text);
        if (!display.isShowing) return false;
        display.Hide();
        return true;
    }

    /// <summary>Ends the dialogue: bubbles go at once, backgrounds fade, characters leave, then <see cref="Finish"/>.</summary>
    public void Stop()
    {
        isPlaying = false;
        if (nextBtn.IsAlive()) Display(nextBtn.Node).Hide(true);
        float delay = 0f;
        if (texts.Count > 0)
        {
            for (int i = 0; i < texts.Count; i++) HideItem(i);
            delay = 0.5f;
        }
        if (!peopleStay && characters.Count > 0)
        {
            Invoke(nameof(HideChar), delay);
            delay += 1f;
        }
        if (bgs.Count > 0)
        {
            foreach (var bg in bgs)
                if (bg.IsAlive()) Display(bg).Hide();
            delay += 0.5f;
        }
        Invoke(nameof(Finish), delay);
    }

    public void HideChar()
    {
        foreach (var c in characters)
            if (c.IsAlive()) Display(c).Hide();
        if (characters.Count > 0) MyPlaySound.Play(DialogueSound);
    }

    public void Finish()
    {
        Group.BlocksRaycasts = false;
        finMsg.SendMessage();
        finEvent.Invoke();
    }

    public void ShowBG() { }

    /// <summary>True when the name begins with one of the keys, as given or in lower case.</summary>
    public static bool StartWith(string name, string[] keys)
    {
        foreach (var key in keys)
        {
            if (name.StartsWith(key, StringComparison.Ordinal)) return true;
            if (name.StartsWith(key.ToLowerInvariant(), StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>
    /// Sets the story up from its children: a full-screen group, the tap area on top (made when missing), the
    /// children sorted by name into characters, bubbles and backgrounds, and their show animations. Run while
    /// the scene is being built, before the displays wake.
    /// </summary>
    public void EditorInit()
    {
        GetOrAddComponent<CanvasGroup>();
        MyUGUI.ToFullScreen(Node);
        if (!nextBtn.IsAlive())
        {
            var tap = new Node("nextBtn", Node);
            tap.Fill().Image(Color.Clear).Button();
            nextBtn = tap.Get<Button>();
        }
        nextBtn.Node.SetAsLastSibling();

        characters.Clear();
        texts.Clear();
        bgs.Clear();
        foreach (var child in Node.Children)
        {
            if (StartWith(child.Name, CharacterKeys)) characters.Add(child);
            else if (StartWith(child.Name, TextKeys)) texts.Add(child);
            else if (StartWith(child.Name, BgKeys)) bgs.Add(child);
        }

        foreach (var c in characters) Quiet(c, DisplayAnimType.Move);
        foreach (var t in texts) Display(t).SoundDelayTime = -1f;
        foreach (var bg in bgs) Quiet(bg, DisplayAnimType.Fade);
        Quiet(nextBtn.Node, DisplayAnimType.FadeFast);
    }

    void ShowNextButton()
    {
        if (nextBtn.IsAlive()) Display(nextBtn.Node).Show(true);
    }

    static void Quiet(Node node, DisplayAnimType type)
    {
        var display = Display(node);
        display.displayAnimType = type;
        display.SoundDelayTime = -1f;
    }
}
