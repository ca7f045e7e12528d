using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One goods item on a shelf: dragged into the basket when shopping, and the place new stock is dropped on when
/// restocking. Several items share a goods name (the object's name); <see cref="saveKey"/> names this one alone.
/// </summary>
public sealed class ShoppingDragItem : DragItemAnimLauncher
{
    public string saveKey = "";
    public bool isUsed;
    [SceneOptional] public Node? slot;
    /// <summary>The glow drawn round the goods while it can be picked.</summary>
    public Node? outline;

    protected override void OnCreate() => GameObjectTools.SetActive(outline, false);

    public void ShowOutLine() => GameObjectTools.SetActive(outline, true);

    public void HideOutLine() => GameObjectTools.SetActive(outline, false);

    /// <summary>Sold out (gone from the shelf, untouchable) or back in stock, at once.</summary>
    public void SetUsed(bool used)
    {
        isUsed = used;
        MyUGUI.FadeWithRay(Node, used ? 0f : 1f, 0f);
    }

    /// <summary>A restocking copy dropped here: restocks this goods when the names match and this place is sold out.</summary>
    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        MyUGUI.Ray(targetGO, false, 0f);
        if (targetGO.Name == Node.Name && isUsed) ReplenishmentGame.Instance.ShowItems(Node.Name);
        else MyPlaySound.Play("错误音");
        MyDelayInvoke.Run(0.1f, () =>
        {
            if (!targetGO.IsAlive()) return;
            MyUGUI.Ray(targetGO, true, 0f);
            if (targetGO.GetComponent<DragItem>() is not { } drag) return;
            drag.BackHome();
            ReplenishmentGame.Instance.ResetItem(drag);
            drag.Play();
        });
    }

    public void Finish() => finEvent.Invoke();
}
