using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Runs the kit demo as a level runs its tools: shows each tool in turn (its display), arms it half a second later with a repeating hint from the
/// tool to its target, and moves on when the tool finishes (the stirring spoon, which never finishes by
/// itself, moves on with the finish button its target shows).
/// </summary>
public sealed class KitDemoManager : Component
{
    public DragItem[] tools = [];
    /// <summary>What the label says for each tool.</summary>
    public string[] prompts = [];
    public Text? label;
    public Node? okBtn;
    public Image? stirBar;
    public Node? done;
    public string donePrompt = "";
    public int step = -1;

    protected override void OnStart() => NextStep();

    /// <summary>Shows the next tool and arms it 0.5 s later; after the last one, the finish.</summary>
    public void NextStep()
    {
        step++;
        if (step >= tools.Length)
        {
            Finish();
            return;
        }
        var tool = tools[step];
        if (label is not null && step < prompts.Length) label.Content = prompts[step];
        tool.GetComponent<ViewItemDisplay>()?.Show();
        MyDelayInvoke.Run(0.5f, () => Arm(tool));
    }

    static void Arm(DragItem tool)
    {
        if (!tool.IsAlive()) return;
        tool.Play();
        tool.ShowGuideLoop();
    }

    /// <summary>The current tool finished: its hint stops and the next tool comes.</summary>
    public void ToolDone()
    {
        if (step < 0 || step >= tools.Length) return;
        var tool = tools[step];
        tool.HideGuideLoop();
        Guide.Instance?.End();
        MyUGUI.Fade(tool.Node, 0.45f, 0.3f);
        NextStep();
    }

    /// <summary>The stirring fill, shown on the bar.</summary>
    public void StirValue(float value)
    {
        if (stirBar is not null) stirBar.FillAmount = value;
    }

    /// <summary>The finish button after stirring: the spoon is put away and the next tool comes.</summary>
    public void StirDone()
    {
        if (step < 0 || step >= tools.Length) return;
        tools[step].isActive = false;
        okBtn?.GetComponent<ViewItemDisplay>()?.Hide();
        ToolDone();
    }

    void Finish()
    {
        if (label is not null) label.Content = donePrompt;
        MyPlaySound.Success();
        if (done.IsAlive())
        {
            done.SetActive(true);
            MyUGUI.ShowItem(done, 0.3f, 0.5f);
        }
    }
}
