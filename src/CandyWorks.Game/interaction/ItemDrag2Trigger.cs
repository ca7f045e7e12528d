using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Counts the used targets of a touch-trigger step on the shared progress bar and moves both chains on once all are used.</summary>
public sealed class ItemDrag2Trigger : Component
{
    public Node? StartBtn;
    public Node? Hand;
    public Node? GoodsParent;
    /// <summary>Not read.</summary>
    public float handAnimTime = 0.5f;
    /// <summary>Not read.</summary>
    public bool sendTrigger2Hand;
    /// <summary>Not read.</summary>
    public string triggerSound = "";
    public bool IsShowProgressBar = true;
    public MyMessage finMsg = new();
    public float completion;
    public readonly FloatEvent CompletionChangeEvent = new();
    public Node?[] GoodsArray = [];

    /// <summary>The share of used targets (gone, or without a box collider); no targets at all count as complete.</summary>
    public static float Completion(IReadOnlyList<Node?> goods, out bool complete)
    {
        int used = 0;
        foreach (var go in goods)
            if (!go.IsAlive() || go.GetComponent<BoxCollider2D>() is not { Destroyed: false }) used++;
        complete = used == goods.Count;
        return goods.Count == 0 ? 1f : used / (float)goods.Count;
    }

    public void FinishCheck()
    {
        completion = Completion(GoodsArray, out bool complete);
        CompletionChangeEvent.Invoke(completion);
        var bar = ProgressBar.Instance;
        if (IsShowProgressBar && bar is not null)
        {
            bar.ShowWithZero();
            bar.UpdateValue(completion, 0.2f);
        }
        if (!complete) return;
        Finish();
        if (IsShowProgressBar) bar?.Hide(false);
    }

    public void Finish()
    {
        if (StartBtn.IsAlive()) StartBtn.GetComponent<UIInteractiveManager>()?.PlayNext();
        if (Hand.IsAlive()) Hand.GetComponent<UIInteractiveManager>()?.PlayNext();
        finMsg.SendMessage();
    }
}
