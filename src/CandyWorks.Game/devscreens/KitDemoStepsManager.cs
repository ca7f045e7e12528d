using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>"KitDemoSteps": says what the running step of the chain wants and points the hand at it; at the end, the star.</summary>
public sealed class KitDemoStepsManager : Component
{
    public UIInteractiveManager? chain;
    public Text? label;
    public ItemDisplayAnim? done;
    /// <summary>By step of the chain; an empty prompt keeps the one shown.</summary>
    public string[] prompts = [];
    public Node?[] hints = [];
    public string donePrompt = "";

    int shown = -1;

    protected override void OnUpdate()
    {
        if (!chain.IsAlive() || chain.currentIndex == shown) return;
        shown = chain.currentIndex;
        if (chain.isFinish)
        {
            if (label.IsAlive()) label.Content = donePrompt;
            Guide.Instance?.End();
            done?.Show();
            return;
        }
        if (shown < 0) return;
        if (shown < prompts.Length && prompts[shown].Length > 0 && label.IsAlive()) label.Content = prompts[shown];
        // The hand points at what the step waits for, and goes once that step is done.
        if (shown < hints.Length && hints[shown].IsAlive()) Guide.Instance?.CreateAt(hints[shown]!);
        else Guide.Instance?.End();
    }
}
