using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One flying ghost of the swatting game: it crosses from its start to its end, buzzing, unless it is swatted or turns to attack.</summary>
public sealed class GhostItemCtrl : Component
{
    public Node? moveItem;
    public Node? display;
    public Node? before;
    public Node? startPos;
    public Node? endPos;
    public float moveTime = 10f;
    public bool isActive;
    public bool isDead;
    public UIMovePath? movePath;
    public readonly GameEvent finEvent = new();

    Tween flight;

    protected override void OnStart()
    {
        if (!before.IsAlive() || before.ChildCount == 0) return;
        int look = Runtime.Random.Range(0, before.ChildCount);
        for (int i = 0; i < before.ChildCount; i++) before.GetChild(i).SetActive(i == look);
    }

    public void Play()
    {
        isActive = true;
        isDead = false;
        Bob()?.Play();
        if (!moveItem.IsAlive() || !startPos.IsAlive() || !endPos.IsAlive()) return;
        moveItem.Position = startPos.Position;
        flight = moveItem.MoveTo(endPos.Position, moveTime).WithEase(Ease.Linear).WhenDone(() =>
        {
            if (!isDead) Node.Destroy();
        });
        if (display.IsAlive()) display.LocalEulerAngles = endPos.Position.X > startPos.Position.X ? Vector3.Zero : new Vector3(0f, 180f, 0f);
    }

    UIMoveAnim? Bob() => Node.GetComponentInChildren<UIMoveAnim>();

    protected override void OnUpdate()
    {
        if (isActive && !isDead && LimitExec.Instance.IsUsable("Sound", 1f, this)) MyPlaySound.Play("苍蝇嗡");
    }

    /// <summary>Stops the bob and the flight where they are.</summary>
    public void AnimStop()
    {
        Bob()?.Stop();
        flight.Cancel();
    }

    /// <summary>Swatted: it fades, the reward star flies, and a second later it goes and the hit counts.</summary>
    public void BeAttacked()
    {
        isDead = true;
        MyUGUI.Fade(Node, 0f, 1f);
        MyPlaySound.Play("打鬼");
        var game = GhostGame.Instance;
        if (moveItem.IsAlive()) game.GhostBeAttackedEffect(moveItem);
        MyDelayInvoke.Run(1f, () =>
        {
            Node.Destroy();
            game.AddScore();
        });
    }

    /// <summary>The ghost gives up its flight and goes for the pet along its path; it can no longer be swatted.</summary>
    public void Attack()
    {
        if (Node.GetComponentInChildren<GhostChuiZiAnim>() is { } swat) GhostGame.Instance.PetBeAttacked(swat.Node);
        AnimStop();
        MyPlaySound.Play("5鬼魂");
        isActive = false;
        if (display.IsAlive()) display.LocalEulerAngles = Vector3.Zero;
        movePath?.Move();
        MyDelayInvoke.Run(2f, () =>
        {
            MyUGUI.Fade(Node, 0f, 1f);
            Node.Destroy(0.6f);
        });
    }

    public void Finish() => finEvent.Invoke();
}
