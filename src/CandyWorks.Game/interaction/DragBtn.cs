using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A free copy pulled out of a list: it follows the pointer, hands itself to the drop target it enters and is
/// gone; let go elsewhere, it glides back to where it was spawned, fades and is gone.
/// </summary>
public sealed class DragBtn : Component
{
    const float TestDistance = 20f * CoordinateConversion.UIDistance2World;

    sealed class State
    {
        public readonly List<DragBtn> active = [];
    }

    public bool isActive;
    public Vector3 defPos;
    public Vector3 lastPos;
    /// <summary>Scene data only.</summary>
    public int id;
    public MyTriggerCheck myTriggerCheck = new();
    public string groupId = "";

    /// <summary>Every copy started in this run and not yet removed.</summary>
    public static List<DragBtn> ActiveDragBtns => Runtime.Current.Service<State>().active;

    protected override void OnStart()
    {
        defPos = Node.Position;
        myTriggerCheck.InitWithGO(Node);
        myTriggerCheck.InTriggerEvent.AddListener(InTrigger);
        ActiveDragBtns.Add(this);
    }

    public void SetActive() => isActive = true;

    protected override void OnUpdate()
    {
        // Only a copy still in the hand looks for a target: one gliding home passes over them untouched.
        if (!isActive) return;
        var input = Runtime.Input;
        if (!input.PointerHeld)
        {
            isActive = false;
            Cancel();
            return;
        }
        Node.Position = CoordinateConversion.Screen2World(input.PointerPosition);
        var local = Node.LocalPosition;
        Node.LocalPosition = new Vector3(local.X, local.Y, 0f);
        if (Vector3.Distance(Node.Position, lastPos) <= TestDistance) return;
        lastPos = Node.Position;
        myTriggerCheck.Check();
    }

    public void InTrigger(Vector3 position, Node go)
    {
        Log.Info("todo: changeItem");
        go.GetComponent<TriggerActivation>()?.Activation(Node);
        DestorySelf();
    }

    public void Cancel()
    {
        isActive = false;
        var group = GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Tweens.Sequence(Node)
            .Then(Node.MoveTo(defPos, 0.5f))
            .Then(group.FadeTo(0f, 0.2f))
            .ThenCall(DestorySelf);
    }

    public void DestorySelf()
    {
        if (!this.IsAlive()) return;
        ActiveDragBtns.Remove(this);
        Node.Destroy();
    }

    /// <summary>Removes the copies of one group and forgets the dead; other groups' copies stay.</summary>
    public static void ClearGroup(string targetGroupId)
    {
        var list = ActiveDragBtns;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var btn = list[i];
            if (!btn.IsAlive())
            {
                list.RemoveAt(i);
                continue;
            }
            if (btn.groupId != targetGroupId) continue;
            btn.Node.Destroy();
            list.RemoveAt(i);
        }
    }
}
