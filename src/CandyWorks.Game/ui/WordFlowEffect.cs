using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A floating label: its moving part appears at <see cref="startPos"/>, glides to <see cref="endPos"/> in 1 s and fades there.</summary>
public sealed class WordFlowEffect : Component
{
    /// <summary>The part that moves and fades.</summary>
    public Node? MoveItem;
    public Node? startPos;
    public Node? endPos;
    public string soundName = "good";
    public readonly GameEvent finEvent = new();

    const float MoveTime = 1f;
    const float FadeTime = 0.5f;

    readonly Action arrived;

    public WordFlowEffect() => arrived = () => MyUGUI.Fade(MoveItem, 0f, FadeTime);

    protected override void OnStart() => Node.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;

    public void Play()
    {
        var item = MoveItem;
        if (item.IsAlive())
        {
            MyUGUI.FadeImmediate(item, 1f);
            if (startPos.IsAlive()) item.Position = startPos.Position;
            if (endPos.IsAlive()) item.MoveTo(endPos.Position, MoveTime).WhenDone(arrived);
        }
        MyPlaySound.Play("呼啦圈成功");
        MyPlaySound.Play(soundName);
    }

    public void Finish() => finEvent.Invoke();
}
