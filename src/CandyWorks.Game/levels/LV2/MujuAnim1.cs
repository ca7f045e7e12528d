using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The place outside level 2's fridge as the chilled tray's target: the tray is put down there; the fridge slides
/// away, the tray grows to twice its size in the middle of the station, and its lid is offered.
/// </summary>
public sealed class MujuAnim1 : PlaceAnim
{
    public const float FridgeAwayX = 15f;
    public const float FridgeAwaySeconds = 1f;
    public const float GrowSeconds = 0.5f;

    protected override bool SwitchOn => true;

    protected override void Placed()
    {
        var fridge = Lv2GameManager.Instance?.bingxiang?.FindChild("bingxiang");
        if (!fridge.IsAlive())
        {
            Grow();
            return;
        }
        fridge.MoveXTo(FridgeAwayX, FridgeAwaySeconds).WhenDone(() =>
        {
            fridge.SetActive(false);
            Grow();
        });
    }

    void Grow()
    {
        Node.ScaleTo(2f, GrowSeconds);
        var at = Node.Parent?.Position ?? Node.Position;
        Node.MoveTo(at, GrowSeconds).WhenDone(() => Lv2GameManager.Instance?.MujuOpen());
    }
}
