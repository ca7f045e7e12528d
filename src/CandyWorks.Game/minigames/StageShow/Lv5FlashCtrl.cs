/*
 * Keeps one flash image popping on a timer that renews itself: OnStart hides it and books the
 * first pop, and each Play moves it to a random slot, grows it, then books its fade and the next
 * Play.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Camera flashes over the stage show: one pops at a random place every three to seven seconds.</summary>
public sealed class Lv5FlashCtrl : Component
{
    public const float FirstMin = 1f, FirstMax = 3f;
    public const float NextMin = 3f, NextMax = 7f;
    public const float PopTime = 0.5f, FadeAt = 0.75f, FadeTime = 0.5f;

    public Node? flashImage;
    public Node?[] slots = [];
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        MyUGUI.FadeImmediate(flashImage, 0f);
        MyDelayInvoke.Run(Runtime.Random.Range(FirstMin, FirstMax), Play);
    }

    public void Play()
    {
        // Leaving here books no further pop, so the chain ends.
        if (!flashImage.IsAlive() || slots.Length == 0) return;
        var slot = ArrayTools.GetRandomItem(slots);
        if (slot.IsAlive())
        {
            flashImage.SetParent(slot, keepWorld: false);
            flashImage.LocalPosition = System.Numerics.Vector3.Zero;
        }
        flashImage.GetOrAddComponent<CanvasGroup>().Alpha = 1f;
        flashImage.LocalScale = System.Numerics.Vector3.Zero;
        flashImage.ScaleTo(1f, PopTime);
        var flash = flashImage;
        // The fade begins after the 0.5 s growth and is over at 1.25 s, before the next pop at 3 s
        // or later.
        MyDelayInvoke.Run(FadeAt, () => MyUGUI.Fade(flash, 0f, FadeTime));
        MyDelayInvoke.Run(Runtime.Random.Range(NextMin, NextMax), Play);
    }

    public void Finish() => finEvent.Invoke();
}
