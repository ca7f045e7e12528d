using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Swaps one set of pictures for another when the trigger on its object (or above it) fires.</summary>
public sealed class DisplayChangeWithTrigger : Component
{
    /// <summary>Shown before.</summary>
    public Node[] tranArray1 = [];
    /// <summary>Shown after.</summary>
    public Node[] tranArray2 = [];

    protected override void OnStart()
    {
        GetComponentInParent<TriggerActivation>()?.OnTrigger.AddListener((_, _) => Change());
        SetAll(tranArray1, 1f);
        SetAll(tranArray2, 0f);
    }

    public void Change()
    {
        SetAll(tranArray1, 0f);
        SetAll(tranArray2, 1f);
    }

    /// <summary>Authoring: with nothing set, the first child is the before and the second (hidden) the after.</summary>
    public void EditorInit()
    {
        if ((tranArray1.Length > 0 && tranArray1[0] is not null) || Node.ChildCount < 2) return;
        tranArray1 = [Node.GetChild(0)];
        tranArray2 = [Node.GetChild(1)];
        MyUGUI.FadeImmediate(tranArray2[0], 0f);
    }

    static void SetAll(Node[] list, float alpha)
    {
        foreach (var n in list) MyUGUI.FadeImmediate(n, alpha);
    }
}
