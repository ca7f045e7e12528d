using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The carrier of one tool: the tool flies in, the player drags it to its stand-by place, it moves to where it
/// is used, plays ("Play" to <see cref="mainItem"/>) and, after <see cref="PlayingTime"/>, flies out. A negative
/// <see cref="PlayingTime"/> keeps it in use.
/// </summary>
public sealed class ItemFlyInOut : Component
{
    public Node? startPos;
    public Node? inPos;
    public Node? standByPos;
    public Node? usePos;
    public Node? outPos;
    /// <summary>The tool.</summary>
    public Node? mainItem;
    /// <summary>The tool's holder: what moves between the places.</summary>
    public Node? mainItemSlot;
    public bool ItemAutoPlay = true;
    public float PlayingTime = 5f;
    public MyMessage finishMessage = new();
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => MyUGUI.FadeWithRay(Node, 0f, 0f);

    public void Play() => FlyIn();

    public void FlyIn()
    {
        MyUGUI.FadeWithRay(Node, 1f, 0f);
        if (mainItemSlot.IsAlive() && startPos.IsAlive())
        {
            mainItemSlot.Position = startPos.Position;
            mainItemSlot.EulerAngles = startPos.EulerAngles;
        }
        if (mainItemSlot.IsAlive() && inPos.IsAlive()) mainItemSlot.MoveTo(inPos.Position, 0.5f);
        MyPlaySound.Play("物品入场");
        if (mainItem.IsAlive())
        {
            // The player carries the tool to its stand-by place: it follows after a press, goes back onto its
            // holder when let go, shakes while nobody takes it, and reaching the place calls StandBy.
            var follow = mainItem.GetOrAddComponent<FollowMouse>();
            follow.targetPosGO = standByPos;
            follow.followStartType = FollowStartType.ClickStart;
            follow.NotCancel = true;
            follow.positionResetWhenUntouch = true;
            follow.ShakeWhenWait = true;
            follow.actionMessage = new MyMessage(Node, "StandBy", this);
            follow.Init();
            follow.Play();
        }
        Invoke(nameof(GuideShow), 0.5f);
    }

    public void GuideShow()
    {
        if (!mainItem.IsAlive()) return;
        mainItem.GetOrAddComponent<PointerDown>().trigger.AddListener(GuideHide);
        Guide.Instance?.CreateAt(mainItem);
    }

    public void GuideHide()
    {
        Guide.Instance?.End();
        mainItem?.GetComponent<PointerDown>()?.trigger.RemoveListener(GuideHide);
    }

    /// <summary>
    /// The tool reached its stand-by place (its follow step glides it there): the step goes, and with it the
    /// chain move it had pending, and the holder follows the tool.
    /// </summary>
    public void StandBy()
    {
        if (!mainItem.IsAlive()) return;
        mainItem.GetComponent<FollowMouse>()?.Destroy();
        if (mainItemSlot.IsAlive() && standByPos.IsAlive()) mainItemSlot.MoveTo(standByPos.Position, 0.5f);
        if (ItemAutoPlay) Invoke(nameof(Click), 0.5f);
        else mainItem.GetOrAddComponent<PointerDown>().trigger.AddListener(Click);
    }

    public void Click()
    {
        if (!mainItem.IsAlive()) return;
        mainItem.GetComponent<PointerDown>()?.trigger.RemoveListener(Click);
        if (!usePos.IsAlive() || !mainItemSlot.IsAlive())
        {
            MainItemPlay();
            return;
        }
        mainItemSlot.MoveTo(usePos.Position, 0.5f);
        mainItemSlot.TurnWorldTo(usePos.EulerAngles, 0.5f);
        Invoke(nameof(MainItemPlay), 0.5f);
    }

    public void MainItemPlay()
    {
        if (!mainItem.IsAlive())
        {
            Log.Error("ItemFlyInOut: no tool to play");
            return;
        }
        mainItem.SendMessage("Play");
        if (PlayingTime >= 0f) Invoke(nameof(MoveOutScreen), PlayingTime);
    }

    public void MoveOutScreen()
    {
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        if (!outPos.IsAlive() || !mainItemSlot.IsAlive())
        {
            Finish();
            return;
        }
        MyPlaySound.Play("物品离场");
        mainItemSlot.TurnWorldTo(outPos.EulerAngles, 0.2f);
        mainItemSlot.MoveTo(outPos.Position, 0.5f).WhenDone(Finish);
    }

    public void Finish()
    {
        MyUGUI.FadeWithRay(Node, 0f, 0f);
        finishMessage.SendMessage();
        finEvent.Invoke();
    }
}
