namespace CandyWorks.Game;

/// <summary>
/// The data-driven dress-up's event on the event bus: "ChangeType" (a category was chosen) and "ChangeItem" (an
/// item was). One record serves every raise of a run and each trigger sets only its own field, so an item event
/// still carries the type of the last type event, and a type event the id of the last item event.
/// </summary>
public sealed class DressUpEvent : NamedBusEvent<DressUpEvent>
{
    public const string ChangeTypeName = "ChangeType";
    public const string ChangeItemName = "ChangeItem";

    public DressType dressType;
    public int itemId;

    /// <summary>The shared record starts with nothing set.</summary>
    public DressUpEvent() { }

    public DressUpEvent(string eventName)
    {
        EventName = eventName;
        dressType = DressType.Coat;
        itemId = 0;
    }

    public static void ChangeType(DressType type)
    {
        e.dressType = type;
        Trigger(ChangeTypeName);
    }

    public static void ChangeItem(int id)
    {
        e.itemId = id;
        Trigger(ChangeItemName);
    }
}
