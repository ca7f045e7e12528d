using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One numbered point of a dot-to-dot line: the tool reaching it draws the line up to it and draws on.</summary>
public sealed class DrawPointAnim : DragItemAnimLauncher
{
    /// <summary>The ring that marks the next point.</summary>
    public Node? frameGO;
    public Text? numTxt;

    protected override void OnStart() => LevelSteps.SetActive(frameGO, false);

    public override void AnimPlay(Node targetGO)
    {
        Node.GetComponentInParent<DragDrawLineBase>()?.DrawPoint();
        if (targetGO.GetComponent<DragItem>() is { } tool)
        {
            tool.ContinueCtrl();
            KeepOnTop(tool);
        }
    }

    /// <summary>The tool's own canvas sorts on its own, above the line and its points.</summary>
    public static void KeepOnTop(DragItem tool)
    {
        if (tool.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = true;
    }

    public override void ShowGuide() => LevelSteps.SetActive(frameGO, true);

    public void HideGuide() => LevelSteps.SetActive(frameGO, false);

    public void SetNum(int num)
    {
        if (numTxt is not null) numTxt.Content = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Show()
    {
        if (GetComponent<ViewItemDisplay>() is { } display) display.Show(true);
    }

    public void Hide()
    {
        if (GetComponent<ViewItemDisplay>() is { } display) display.Hide(true);
    }

    public void Play() { }
}
