/*
 * Hides its object at creation; Show makes it visible at once and starts movePath, with the sound,
 * and the sparkle if the object still lives, following 1 s later.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A reveal that appears at the start of <see cref="movePath"/> and travels along it.</summary>
public sealed class ItemDisplayAnim2 : ItemDisplayAnimBase
{
    public bool IsRotate;
    public bool IsScale = true;
    public bool IsFade;
    public float time = 1f;
    public float scaleValue = 1.1f;
    public bool AutoParticle = true;
    public string soundName = "huanyifu";
    public UIMovePath? movePath;

    protected override void OnCreate()
    {
        MyUGUI.FadeWithRay(Node, 0f, 0f);
        // With no path, an empty posArray or a null first point, the object stays where it was
        // laid out.
        if (movePath is not null && movePath.posArray.Count > 0 && movePath.posArray[0] is { } first) Node.Position = first.Position;
    }

    public override void Show()
    {
        MyUGUI.FadeWithRay(Node, 1f, 0f);
        if (movePath.IsAlive()) movePath.Move();
        var self = Node;
        MyDelayInvoke.Run(1f, () =>
        {
            if (AutoParticle && self.IsAlive()) ParticleManager.SmallSuccess(self);
            MyPlaySound.Play(soundName);
        });
    }
}
