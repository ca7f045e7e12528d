using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Runs the pantry station: the sweets are carried into the box, then out of it onto the plate; the milk is
/// poured into the glass; the cookie is eaten in three bites; then the star. Each stage says what to do and
/// points at what takes the touch.
/// </summary>
public sealed class KitDemoPantryManager : Component
{
    public const string GuideLoopKey = "KitDemoPantry_Guide";

    public Node[] hands = [];
    public DragItem? bottle;
    public DragItem? cookie;
    public ChangeDisplayManager? cookieLook;
    public string[] cookieLooks = [];
    public ItemDisplayAnim? done;
    public Text? label;
    public string[] prompts = [];
    public string donePrompt = "";
    public int stage = -1;
    public int bites;

    protected override void OnStart()
    {
        foreach (var hand in hands) MyUGUI.FadeWithRay(hand, 0f, 0f);
        NextStage();
    }

    public void NextStage()
    {
        if (stage >= 0 && stage < hands.Length) MyUGUI.FadeWithRay(hands[stage], 0f, 0.3f);
        Guide.Instance?.Cancel(GuideLoopKey);
        Guide.Instance?.End();
        stage++;
        if (label is not null && stage < prompts.Length) label.Content = prompts[stage];
        if (stage < hands.Length)
        {
            var hand = hands[stage];
            MyUGUI.FadeWithRay(hand, 1f, 0.3f);
            // The hint sits on the hand until it is pressed.
            Guide.Instance?.CreateAtLoop(hand, GuideLoopKey);
            hand.GetOrAddComponent<PointerDown>().trigger.AddListener(StopHandHint);
            return;
        }
        var tool = stage == hands.Length ? bottle : stage == hands.Length + 1 ? cookie : null;
        if (tool is not null)
        {
            MyUGUI.Fade(tool.Node, 1f, 0.3f);
            MyDelayInvoke.Run(0.5f, () => Arm(tool));
            return;
        }
        Finish();
    }

    void StopHandHint() => Guide.Instance?.Cancel(GuideLoopKey);

    static void Arm(DragItem tool)
    {
        if (!tool.IsAlive()) return;
        tool.Play();
        tool.ShowGuideLoop();
    }

    /// <summary>The current tool is done with: its hint stops and the next stage comes.</summary>
    public void ToolDone()
    {
        var tool = stage == hands.Length ? bottle : cookie;
        tool?.HideGuideLoop();
        NextStage();
    }

    /// <summary>The tool was dropped on its target: the hint on its empty home stops.</summary>
    public void ToolDropped(Node _)
    {
        var tool = stage == hands.Length ? bottle : cookie;
        tool?.HideGuideLoop();
        Guide.Instance?.End();
    }

    /// <summary>A bite of the cookie: it shows the next bitten look.</summary>
    public void Bite(Node _)
    {
        bites++;
        if (cookieLook.IsAlive() && bites < cookieLooks.Length) cookieLook.ChangeDisplayWithName(cookieLooks[bites], false);
    }

    void Finish()
    {
        if (label is not null) label.Content = donePrompt;
        MyPlaySound.Success();
        done?.Show();
    }
}
