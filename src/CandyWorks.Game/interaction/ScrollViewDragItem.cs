using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A copy pulled out of a scroll list: it follows the pointer from <see cref="SetActive"/> until the release,
/// reports its start and its end by message records (the copy as their value) and stays where it was let go;
/// the receivers of the end message decide what becomes of it.
/// </summary>
public sealed class ScrollViewDragItem : Component
{
    /// <summary>Travel, in UI units, after which <see cref="lastPos"/> is refreshed.</summary>
    public const float LastPosStep = 20f;

    public bool isActive;
    public Vector3 defPos;
    public Vector3 lastPos;
    /// <summary>Scene data only.</summary>
    public int id;
    public string groupId = "";
    public MyMessage dragStartMsg = new();
    public MyMessage dragEndMsg = new();

    sealed class State
    {
        public readonly List<ScrollViewDragItem> active = [];
    }

    /// <summary>The copies that have started, in this run.</summary>
    public static List<ScrollViewDragItem> ActiveScrollViewDragItems => Runtime.Current.Service<State>().active;

    protected override void OnStart()
    {
        dragStartMsg.value = Node;
        dragEndMsg.value = Node;
        defPos = Node.Position;
        ActiveScrollViewDragItems.Add(this);
    }

    public void SetActive()
    {
        isActive = true;
        dragStartMsg.SendMessage();
    }

    protected override void OnUpdate()
    {
        if (!isActive) return;
        var input = Runtime.Input;
        if (input.PointerHeld)
        {
            Node.Position = CoordinateConversion.Screen2World(input.PointerPosition);
            var local = Node.LocalPosition;
            local.Z = 0f;
            Node.LocalPosition = local;
        }
        else DragEnd();
        if (Vector3.Distance(Node.Position, lastPos) > LastPosStep * CoordinateConversion.UIDistance2World) lastPos = Node.Position;
    }

    public void DragEnd()
    {
        isActive = false;
        dragEndMsg.SendMessage();
    }

    public void InTrigger(Vector3 position, Node go)
    {
        Log.Info("todo: changeItem");
        go.GetComponent<TriggerActivation>()?.Activation(position, Node);
    }

    /// <summary>Destroys the copies of the group (from the last to the first); forgets copies already gone.</summary>
    public static void ClearGroup(string targetGroupId)
    {
        var list = ActiveScrollViewDragItems;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            if (!item.IsAlive()) list.RemoveAt(i);
            else if (item.groupId == targetGroupId)
            {
                item.Node.Destroy();
                list.RemoveAt(i);
            }
        }
    }
}
