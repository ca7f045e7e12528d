using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The radio buttons' event on the event bus: "ClickItem" with the group and the object clicked.</summary>
public record struct GroupBtnEvent(string EventName, string groupId, Node? clickGO)
{
    sealed class Shared
    {
        public GroupBtnEvent record = new("", "", null);
    }

    static Shared SharedOf => Runtime.Current.Service<Shared>();

    /// <summary>The record the last raise sent.</summary>
    public static GroupBtnEvent e => SharedOf.record;

    /// <summary>Raises "ClickItem" for the object in the group.</summary>
    public static void Click(string groupId, Node clickGO)
    {
        var shared = SharedOf;
        shared.record = new GroupBtnEvent("ClickItem", groupId, clickGO);
        Runtime.Current.Bus.Publish(shared.record);
    }

    /// <summary>Raises the record under another name, with the group and object of the last one.</summary>
    public static void Trigger(string EventName)
    {
        var shared = SharedOf;
        shared.record = shared.record with { EventName = EventName };
        Runtime.Current.Bus.Publish(shared.record);
    }
}
