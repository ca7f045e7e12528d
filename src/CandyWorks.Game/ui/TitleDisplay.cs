using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Reveals the title by its fill over 2 s while an effect sweeps along it to <see cref="movePos"/>.</summary>
public sealed class TitleDisplay : Component
{
    public Image? title;
    public Node? effect;
    public Node? movePos;
    public string soundName = "开屏按钮";

    protected override void OnCreate()
    {
        if (title.IsAlive()) title.FillAmount = 0f;
    }

    public void Play()
    {
        if (title.IsAlive())
        {
            title.FillAmount = 0f;
            title.FillTo(1f, 2f).WithDelay(0.3f);
        }
        if (effect.IsAlive() && movePos.IsAlive()) effect.MoveXTo(movePos.Position.X, 2f);
        MyPlaySound.Play(soundName, 0f);
    }
}
