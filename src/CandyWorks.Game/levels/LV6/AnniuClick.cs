using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The oven's two knobs: offered with their jumping number hints, each is set by one tap (a quarter turn); once
/// both are set the oven glows and runs, the candy bakes, the timer knob runs back over 3 s, the bell rings and
/// half a second later the level opens the door.
/// </summary>
public sealed class AnniuClick : Component
{
    public const float TurnSeconds = 0.5f;
    public const float BakeSeconds = 3f;
    public const float BellDelay = 0.5f;
    public const float SetAngle = -90f;

    /// <summary>Position count of the first knob (1 = set).</summary>
    public int anniu1_num;
    /// <summary>Position count of the second knob, the timer.</summary>
    public int anniu2_num;
    public bool anniuComplete;
    public Node? anniu1;
    public Node? anniu2;
    /// <summary>The number hints: child 0 at the first knob, child 1 at the second, each jumping.</summary>
    public Node? shuziTishi;
    public Node? kaoxiangEffect;
    /// <summary>The tray in the oven: child "0" raw, child "1" baked.</summary>
    public Node? tuopannei;
    /// <summary>The oven's red glow, pulsing while it bakes.</summary>
    public Node? hongguang;

    /// <summary>Shows the number hints and listens to both knobs (the listeners stay).</summary>
    public void AnniuXuanzhuan()
    {
        LevelSteps.Show(shuziTishi);
        if (anniu1.IsAlive()) anniu1.GetOrAddComponent<Button>().OnClick.AddListener(() => Turn(anniu1, ref anniu1_num, 0));
        if (anniu2.IsAlive()) anniu2.GetOrAddComponent<Button>().OnClick.AddListener(() => Turn(anniu2, ref anniu2_num, 1));
    }

    void Turn(Node knob, ref int count, int hint)
    {
        if (count == 1) return;
        MyPlaySound.Play("旋钮");
        count = (count + 1) % 4;
        bool first = hint == 0;
        knob.TurnTo(new Vector3(0f, 0f, SetAngle), TurnSeconds).WhenDone(() =>
        {
            AnniuCheck();
            if ((first ? anniu1_num : anniu2_num) != 1) return;
            var number = shuziTishi.IsAlive() && hint < shuziTishi.ChildCount ? shuziTishi.GetChild(hint) : null;
            number?.GetComponent<UIJumpAnim>()?.Stop();
            LevelSteps.SetActive(number, false);
        });
    }

    /// <summary>Both knobs set: the baking starts, once.</summary>
    public void AnniuCheck()
    {
        if (anniu1_num != 1 || anniu2_num != 1 || anniuComplete) return;
        shuziTishi?.GetComponent<ViewItemDisplay>()?.Hide(false);
        anniuComplete = true;
        if (anniu1?.GetComponent<Button>() is { } b1) b1.Interactable = false;
        if (anniu2?.GetComponent<Button>() is { } b2) b2.Interactable = false;
        MyPlaySound.Play("烤箱");
        MyPlaySound.Play("咔_烤箱");
        LevelSteps.Show(hongguang);
        hongguang?.GetComponent<UIFadeAnim>()?.Play();
        LevelSteps.SetActive(tuopannei?.FindChild("1"), true);
        LevelSteps.SetActive(tuopannei?.FindChild("0"), false);
        if (!anniu2.IsAlive()) return;
        anniu2.TurnTo(Vector3.Zero, BakeSeconds).WithEase(Ease.Linear).WhenDone(() =>
        {
            hongguang?.GetComponent<UIFadeAnim>()?.AnimStop();
            MyPlaySound.Stop("咔_烤箱");
            MyPlaySound.Play("叮");
            LevelSteps.After(BellDelay, () => Lv6GameManager.Instance?.KaopanEnd());
        });
    }
}
