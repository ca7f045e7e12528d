using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Reveals the title by sliding a mask open over it: the title sits under the mask but is put back in its place
/// after every frame, so only the mask moves.
/// </summary>
public sealed class TitleDisplay2 : Component
{
    public Node? mask;
    public Node? title;
    public Node? movePos;
    public Node? effect;
    public Node? effectMovePos;
    public string soundName = "开屏按钮";
    public Vector3 titlePos;
    public ParticleEmitter? liZi;

    protected override void OnCreate()
    {
        if (!title.IsAlive()) return;
        titlePos = title.Position;
        if (mask.IsAlive()) title.SetParent(mask, keepWorld: true);
    }

    protected override void OnLateUpdate()
    {
        if (title.IsAlive()) title.Position = titlePos;
    }

    public void Play()
    {
        if (mask.IsAlive() && movePos.IsAlive()) mask.MoveXTo(movePos.Position.X, 2f).WithEase(Ease.Linear).WithDelay(0.3f);
        if (effect.IsAlive() && effectMovePos.IsAlive()) effect.MoveXTo(effectMovePos.Position.X, 2f);
        MyPlaySound.Play(soundName, 0f);
        if (liZi.IsAlive())
        {
            var sparkle = liZi;
            MyDelayInvoke.Run(2f, () => ParticleManager.Play(sparkle.IsAlive() ? sparkle : null));
        }
    }
}
