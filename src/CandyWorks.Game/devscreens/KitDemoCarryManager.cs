using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Runs "KitDemoCarry": the jar station first, then the plate station, then the star. Each stage shows only its
/// own hand and says what to do; a finished stage's hand waits for no more presses.
/// </summary>
public sealed class KitDemoCarryManager : Component
{
    public const string GuideLoopKey = "KitDemoCarry_Guide";

    public Node[] hands = [];
    public UIInteractiveManager[] chains = [];
    public UIInteractiveManager[] handChains = [];
    public ItemDisplayAnim? done;
    public Text? label;
    public string[] prompts = [];
    public string donePrompt = "";
    public int stage = -1;

    protected override void OnStart()
    {
        for (int i = 1; i < hands.Length; i++) MyUGUI.FadeWithRay(hands[i], 0f, 0f);
        NextStage();
    }

    public void NextStage()
    {
        if (stage >= 0 && stage < hands.Length)
        {
            handChains[stage].Finish();
            MyUGUI.FadeWithRay(hands[stage], 0f, 0.3f);
        }
        Guide.Instance?.Cancel(GuideLoopKey);
        stage++;
        if (stage < hands.Length)
        {
            if (label is not null) label.Content = prompts[stage];
            MyUGUI.FadeWithRay(hands[stage], 1f, 0.3f);
            if (!chains[stage].isPlaying) chains[stage].Play();
            // The hint sits on the new hand until it is first pressed; after that the hand's own chain hints.
            Guide.Instance?.CreateAtLoop(hands[stage], GuideLoopKey);
            hands[stage].GetOrAddComponent<PointerDown>().trigger.AddListener(StopHandHint);
            return;
        }
        if (stage > hands.Length) return;
        Guide.Instance?.End();
        // The watcher of the last station has cheered already.
        if (label is not null) label.Content = donePrompt;
        done?.Show();
    }

    void StopHandHint() => Guide.Instance?.Cancel(GuideLoopKey);
}
