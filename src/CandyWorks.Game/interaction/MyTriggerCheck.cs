using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A trigger test carried as a field by carrying and drag-button components: once its point has moved more
/// than <see cref="DetectionErrorValue"/> since the last test, it asks 2D physics for a trigger under the point
/// (one of <see cref="targetTriggers"/>, or any object with a <see cref="TriggerActivation"/>) and raises
/// <see cref="InTriggerEvent"/> on a find, <see cref="OutTriggerEvent"/> on the change from in to out.
/// </summary>
[Serializable]
public sealed class MyTriggerCheck
{
    public bool isInTrigger = true;
    public Node[] targetTriggers = [];
    /// <summary>Layers queried while <see cref="targetTriggers"/> is empty; 0 means all.</summary>
    public int castLayerMask;
    public Node? checkPoint;
    public readonly TriggerEvent InTriggerEvent = new();
    public readonly GameEvent OutTriggerEvent = new();
    public Vector3 lastPos;
    /// <summary>World units the point must move before the next test runs.</summary>
    public float DetectionErrorValue = 0.2f;

    readonly List<Collider2D> found = [];

    /// <summary>Defaults the check point to the owner and makes every accepted trigger a trigger target with a box collider.</summary>
    public void InitWithGO(Node owner)
    {
        checkPoint ??= owner;
        foreach (var go in targetTriggers)
        {
            if (!go.IsAlive()) continue;
            go.GetOrAddComponent<TriggerActivation>();
            if (go.GetComponent<BoxCollider2D>() is not null) continue;
            var size = go.GetComponent<Image>() is not null && go.Rect is not null ? go.Rect.Size : TriggerActivation.DefaultBox;
            TriggerActivation.AddBox(go, size);
        }
    }

    public void Check()
    {
        if (!checkPoint.IsAlive()) return;
        var point = checkPoint.Position;
        if (Vector3.Distance(point, lastPos) <= DetectionErrorValue) return;
        lastPos = point;
        bool anyTarget = targetTriggers.Length > 0;
        int mask = !anyTarget && castLayerMask != 0 ? castLayerMask : Layers.All;
        Physics2D.OverlapPointAll(new Vector2(point.X, point.Y), found, mask);
        Node? hit = null;
        for (int i = 0; i < found.Count && hit is null; i++)
        {
            var go = found[i].Node;
            bool accepted = anyTarget ? Array.IndexOf(targetTriggers, go) >= 0 : go.GetComponent<TriggerActivation>() is not null;
            if (accepted) hit = go;
        }
        found.Clear();
        if (hit is not null) InTriggerActionInvoke(point, hit);
        else OutTriggerActionInvoke();
    }

    public void InTriggerActionInvoke(Vector3 position, Node go)
    {
        isInTrigger = true;
        InTriggerEvent.Invoke(position, go);
    }

    public void OutTriggerActionInvoke()
    {
        if (!isInTrigger) return;
        isInTrigger = false;
        OutTriggerEvent.Invoke();
    }
}
