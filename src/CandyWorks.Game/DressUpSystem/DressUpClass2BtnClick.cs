using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// An item button: a tap chooses its item, or takes its type off for the clear item. One rate limit serves every
/// item button, so within <see cref="Interval"/> of an accepted press every other item press is ignored.
/// </summary>
public sealed class DressUpClass2BtnClick : Component
{
    public const string LimitKey = "DressUpClass2BtnClick";
    public const float Interval = 0.1f;

    public Node? modelManager;

    readonly Action click;

    public DressUpClass2BtnClick() => click = Click;

    protected override void OnCreate() => GetOrAddComponent<Button>().OnClick.AddListener(click);

    public void Click()
    {
        // Keyed on the particle service, which every item button shares.
        if (!LimitExec.Instance.IsUsable(LimitKey, Interval, ParticleManager.Instance)) return;
        if (!modelManager.IsAlive() || GetComponent<DressUpDataItem>() is not { } tag) return;
        var dressing = modelManager.GetComponent<DressUpSystemCreate2>();
        var makeUp = dressing is null ? modelManager.GetComponent<DressUpSystemCreate3>() : null;
        if (DressUpDataItem.IsClear(tag.itemName))
        {
            if (dressing is not null) dressing.ClearType(tag);
            else makeUp?.ClearType(tag);
            MyPlaySound.PlayDef(SoundName.Btn);
            return;
        }
        if (dressing is not null) dressing.ChangeItem(tag, true);
        else makeUp?.ChangeItem(tag, false);
    }
}
