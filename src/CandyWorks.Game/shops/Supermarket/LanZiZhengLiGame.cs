using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The basket tidying game on the hub: each scattered basket is dragged to its place in the stack, every placed
/// basket lights one picture of the tidy stack, and when all are placed the game ends.
/// </summary>
public sealed class LanZiZhengLiGame : Component
{
    public Node[] displays = [];
    public int index;
    public DragItemTrigger1Time[] dragItems = [];
    public ShowWhenUnTouch[] tiShiArray = [];
    public readonly GameEvent finEvent = new();

    readonly Action addScore;

    public LanZiZhengLiGame() => addScore = AddScore;

    protected override void OnCreate() => MyUGUI.FadeWithRay(Node, 0f, 0f);

    protected override void OnStart()
    {
        foreach (var d in displays) MyUGUI.FadeImmediate(d, 0f);
    }

    /// <summary>Visible on the hub, not yet taking the pointer.</summary>
    public void Init()
    {
        Node.SetActive(true);
        MyUGUI.FadeImmediate(Node, 1f);
        MyUGUI.Ray(Node, false, 0f);
    }

    public void Play()
    {
        MyUGUI.Ray(Node, true, 0f);
        foreach (var basket in dragItems)
        {
            basket.triggerEvent.RemoveListener(addScore);
            basket.triggerEvent.AddListener(addScore);
            basket.Play();
        }
        foreach (var hint in tiShiArray) hint.Play();
    }

    public void AddScore()
    {
        if (index < displays.Length) ParticleManager.SmallSuccess(displays[index], true, true);
        index++;
        if (index == dragItems.Length) Finish();
    }

    public void Finish()
    {
        foreach (var hint in tiShiArray) hint.Stop();
        finEvent.Invoke();
        MyDelayInvoke.Run(1f, () =>
        {
            ParticleManager.BigSuccess();
            MyPlaySound.SmallSuccess();
        });
    }
}
