/*
 * Buttons hold no references to each other: a click goes out on the event bus with its group and
 * node, and each enabled button of that group compares the node with its own to switch its two
 * displays.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A radio button: of the buttons of one group, only the one clicked last shows its selected display.</summary>
public sealed class GroupBtn : Component
{
    public string groupId = "Group1";
    public Node? selectedDisplay;
    public Node? unselectedDisplay;
    public bool defSelected;

    protected override void OnEnable() => Runtime.Bus.Subscribe<GroupBtnEvent>(OnGroupEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<GroupBtnEvent>(OnGroupEvent);

    protected override void OnStart()
    {
        if (defSelected) Click();
        GetOrAddComponent<Button>().OnClick.AddListener(Click);
        // Sets the starting look directly, so a button that is not the default shows its
        // unselected display before anyone clicks.
        Select(defSelected);
    }

    public void Click()
    {
        MyPlaySound.PlayDef(SoundName.Btn);
        GroupBtnEvent.Click(groupId, Node);
    }

    void OnGroupEvent(GroupBtnEvent e)
    {
        if (e.EventName == "ClickItem" && e.groupId == groupId) Select(e.clickGO == Node);
    }

    void Select(bool selected)
    {
        MyUGUI.FadeImmediate(selectedDisplay, selected ? 1f : 0f);
        MyUGUI.FadeImmediate(unselectedDisplay, selected ? 0f : 1f);
    }
}
