using System.Numerics;

namespace CandyWorks.Game;

/// <summary>
/// One scoop from level 4's pot into the small bowl (the scoop hits the pot three times); the bowl fills wider
/// than deep at first, and the third pass ends with the full success. The pass count is the level manager's
/// <c>watangjiangNum</c>.
/// </summary>
public sealed class Lv4XiaoshaoziAnim : ThreePassScoopAnim
{
    protected override int Passes => Lv4GameManager.Instance?.watangjiangNum ?? -1;

    protected override void CountPass()
    {
        var manager = Lv4GameManager.Instance;
        if (manager is not null) manager.watangjiangNum++;
    }

    protected override string Spoonful => "tangjiang";

    protected override Vector3 SmallBowlAfter(int pass) => pass == 0 ? new Vector3(0.75f, 0.5f, 1f) : new Vector3(0.9f, 0.75f, 1f);

    protected override void Filled() => LevelSteps.Success();
}
