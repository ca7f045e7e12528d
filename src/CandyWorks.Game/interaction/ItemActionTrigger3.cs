using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A detector without distances: every frame it asks 2D physics for the trigger colliders under its point and
/// raises <see cref="InTriggerEvent"/> for each (a <see cref="TriggerActivation"/>, or one of its targets that
/// carries one), or <see cref="OutTriggerEvent"/> when there is none. It neither freezes the item nor plays
/// step animations: the listeners (a brush) do the work.
/// </summary>
public class ItemActionTrigger3 : ItemActionTrigger
{
    /// <summary>Layers queried while the target list is empty; 0 means all.</summary>
    public int castLayerMask;
    public readonly Vector3GOEvent InTriggerEvent = new();
    public readonly GameEvent OutTriggerEvent = new();

    readonly List<Collider2D> found = [];

    protected override void CheckTargets()
    {
        if (isActive) TriggerCheck();
    }

    public override void SetActive() => ActivateAndAskTargetsForGuide();

    /// <summary>Tests the check point (or the detector itself when it has none).</summary>
    public void TriggerCheck() => TriggerCheck((checkPoint.IsAlive() ? checkPoint : Node).Position);

    public void TriggerCheck(Vector3 position)
    {
        int mask = targetTrans.Count == 0 && castLayerMask != 0 ? castLayerMask : Layers.All;
        Physics2D.OverlapPointAll(new Vector2(position.X, position.Y), found, mask);
        bool any = false;
        for (int i = 0; i < found.Count; i++)
        {
            var hit = found[i].Node;
            var activation = hit.GetComponent<TriggerActivation>();
            if (activation is null) continue;
            if (targetTrans.Count == 0)
            {
                InTrigger(position, activation);
                any = true;
                continue;
            }
            for (int t = 0; t < targetTrans.Count; t++)
            {
                if (targetTrans[t] != hit) continue;
                InTrigger(position, activation);
                any = true;
            }
        }
        found.Clear();
        if (!any) OutTrigger();
    }

    public void InTrigger(Vector3 position, TriggerActivation activation) => InTriggerEvent.Invoke(position, activation.Node);

    public void OutTrigger() => OutTriggerEvent.Invoke();
}
