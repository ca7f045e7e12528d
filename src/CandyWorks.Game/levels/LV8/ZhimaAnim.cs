using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The sesame shaker dropped on the candy: it tips over the left end and slides across to the right end in 2 s,
/// rocking as it sprinkles, while the sesame in it runs out and the sesame layer shows on the candy; it rights
/// itself and flies off, and the level goes on 1 s after the small success at the end of the slide.
/// </summary>
public sealed class ZhimaAnim : DragItemAnimLauncher
{
    public const float TipAngle = 110f;
    public const float RockAngle = 90f;
    public const float TurnSeconds = 0.25f;
    /// <summary>Turns of the rocking, alternately to 90° and back to 110°.</summary>
    public const int RockTurns = 6;
    public const float SlideSeconds = 2f;
    public const float ExitX = 15f;
    public const float ExitSeconds = 1f;
    public const float EndDelay = 1f;

    /// <summary>Where the shaker starts its pass.</summary>
    public Node? left;
    /// <summary>Where the shaker ends its pass.</summary>
    public Node? right;
    /// <summary>The sesame seen in the shaker.</summary>
    public Node? zhima0;
    /// <summary>The sesame falling, shrunk away over the pass.</summary>
    public Node? zhima1;
    /// <summary>The sprinkle.</summary>
    public Node? effect;

    Node? shaker;
    int turns;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        shaker = targetGO;
        if (left.IsAlive()) targetGO.Position = left.Position;
        targetGO.TurnTo(new Vector3(0f, 0f, TipAngle), TurnSeconds).WhenDone(Sprinkle);
    }

    void Sprinkle()
    {
        var tool = shaker!;
        MyPlaySound.Play("撒芝麻");
        LevelSteps.SetActive(zhima0, false);
        LevelSteps.SetActive(zhima1, true);
        LevelSteps.SetActive(effect, true);
        zhima1?.ScaleTo(0f, SlideSeconds);
        if (GetComponent<ViewItemDisplay>() is { isShowing: false } display) display.Show(true);
        var slide = right.IsAlive() ? tool.MoveTo(right.Position, SlideSeconds) : tool.Hold(SlideSeconds);
        slide.WhenDone(() =>
        {
            LevelSteps.SmallSuccess(Node);
            LevelSteps.After(EndDelay, () => Lv8GameManager.Instance?.ZhimaEnd());
        });
        turns = 0;
        Rock();
    }

    void Rock()
    {
        var tool = shaker!;
        if (turns < RockTurns)
        {
            float angle = turns % 2 == 0 ? RockAngle : TipAngle;
            turns++;
            tool.TurnTo(new Vector3(0f, 0f, angle), TurnSeconds).WhenDone(Rock);
            return;
        }
        LevelSteps.SetActive(effect, false);
        // The fly-off starts in the last quarter second of the slide; once the slide is over it alone moves the shaker, to x = 15.
        tool.TurnTo(Vector3.Zero, TurnSeconds).WhenDone(() => PourSteps.SlideAway(tool, ExitX, ExitSeconds));
    }
}
