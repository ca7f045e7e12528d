using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One spoonful of condensed milk from level 7's big bowl into the small bowl (three passes): the small bowl fills
/// evenly, and the third pass ends with a small success at the big bowl. The pass count is the level manager's
/// <c>walianruNum</c>.
/// </summary>
public sealed class Lv7LianruAnim : ThreePassScoopAnim
{
    protected override int Passes => Lv7GameManager.Instance?.walianruNum ?? -1;

    protected override void CountPass()
    {
        var manager = Lv7GameManager.Instance;
        if (manager is not null) manager.walianruNum++;
    }

    protected override string Spoonful => "lianru";

    protected override Vector3 SmallBowlAfter(int pass) => new(pass == 0 ? 0.5f : 0.75f);

    protected override void Filled() => LevelSteps.SmallSuccess(Node);
}
