using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One of the four spots (named "0" to "3") level 7's first piping bag swirls chocolate onto: the bag stands at
/// the spot's "biaohuadaiT" and spirals for 2 s while the spot's swirl grows; then it goes home for the next spot,
/// or, after the last one, slides away with a small success and the level goes on a second later.
/// </summary>
public sealed class Biaohuadai1Anim : PipingAnim
{
    public const float SwirlSeconds = 2f;
    public const float AwayX = 10f;
    public const float EndDelay = 1f;
    public const string Effect = "effect";
    // Any widening spiral about the spot serves; these keep it within the candy: about two turns,
    // opening to 0.6 world units (60 UI units).
    public const float SpiralSpeed = 0.3f;
    public const float SpiralFrequency = 1f;

    /// <summary>Where the bag stands while piping; the spot's child "biaohuadaiT" when unset.</summary>
    public Node? biaohuadaiT;
    /// <summary>The swirls' two layers, one entry per spot, at scale 0 until piped.</summary>
    public Node[] yz = [];
    public Node[] jiang = [];

    protected override void OnCreate() => biaohuadaiT ??= Node.FindChild("biaohuadaiT");

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var bag = targetGO;
        MyPlaySound.Play(Sound);
        if (biaohuadaiT.IsAlive()) bag.Position = biaohuadaiT.Position;
        Squeeze(bag, Effect, true);
        int spot = SpotIndex(Node.Name);
        if (spot >= 0)
        {
            if (spot < yz.Length) yz[spot]?.ScaleTo(Vector3.One, SwirlSeconds);
            if (spot < jiang.Length) jiang[spot]?.ScaleTo(Vector3.One, SwirlSeconds);
        }
        bag.Spiral(SwirlSeconds, Vector3.UnitZ, SpiralMode.Expand, SpiralSpeed, SpiralFrequency).WhenDone(() =>
        {
            Squeeze(bag, Effect, false);
            if (ToNextSpot(bag)) return;
            PourSteps.SlideAway(bag, AwayX, AwaySeconds);
            LevelSteps.SmallSuccess(Node);
            LevelSteps.After(EndDelay, () => Lv7GameManager.Instance?.Biaohuadai1End());
        });
    }

    /// <summary>The spot's number from its name "0" to "3"; -1 for any other name.</summary>
    public static int SpotIndex(string name) => name is ['0' or '1' or '2' or '3'] ? name[0] - '0' : -1;
}
