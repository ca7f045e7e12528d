using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>Plays the carrying screen with the pointer alone, following the hints it shows.</summary>
sealed class KitDemoCarryPlayer : IDisposable
{
    public const string Cheer = "欢呼";

    public readonly HeadlessHost Host = GameHost.Start();
    public readonly RecordingAudioOutput Audio;
    public Vector2 Pointer;

    public KitDemoCarryPlayer()
    {
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        Host.Load(KitDemoCarryScene.SceneName).Step();
    }

    public KitDemoCarryManager Manager => Host.Runtime.Scenes.FindFirst<KitDemoCarryManager>()!;

    public ItemCarry Carry(string hand) => HandChain(hand).Get<ItemCarry>();

    public Node HandChain(string hand) => Host.Find(hand).FindChild("liucheng")!;

    public int Left(string holder) => Host.Find(holder).GetComponentsInChildren<TriggerActivation>().Count;

    public bool Showing(string path) => Host.Runtime.Scenes.Find(path) is { ActiveSelf: true };

    public bool ArrowShown => Showing("GuideCanvas/arrow");

    /// <summary>Where the arrow hint points, once it shows.</summary>
    public Vector2 Arrow()
    {
        Host.Until(() => ArrowShown, "the arrow hint", 2f);
        return Host.ScreenPointOf("GuideCanvas/arrow");
    }

    public void GlideTo(Vector2 to)
    {
        var from = Pointer;
        for (int i = 1; i <= 12; i++) Host.MouseMove(Vector2.Lerp(from, to, i / 12f));
        Pointer = to;
    }

    /// <summary>Presses the hand once the hint shows it.</summary>
    public KitDemoCarryPlayer Press(string hand)
    {
        Host.Until(() => Showing("GuideCanvas/hand"), "the hint on the hand", 3f);
        Pointer = Host.ScreenPointOf(hand);
        Host.Runtime.Input.MouseMove(Pointer);
        Host.MouseDown(Pointer);
        Host.Step();
        return this;
    }

    /// <summary>Still holding: follows the arrow to the next sweet.</summary>
    public KitDemoCarryPlayer PickNext()
    {
        GlideTo(Arrow());
        Host.RunSeconds(0.2f);
        return this;
    }

    /// <summary>Still holding, a sweet in the hand: brings it to the jar that showed up.</summary>
    public KitDemoCarryPlayer IntoJar()
    {
        Host.RunSeconds(0.4f);
        GlideTo(Host.ScreenPointOf("tangguan"));
        Host.RunSeconds(0.2f);
        return this;
    }

    public KitDemoCarryPlayer LetGo()
    {
        Host.MouseUp(Pointer);
        Host.Step();
        return this;
    }

    /// <summary>One press: all the shelf's sweets into the jar.</summary>
    public KitDemoCarryPlayer FillJar()
    {
        Press("shou1");
        for (int i = 0; i < KitDemoCarryScene.Sweets; i++) PickNext().IntoJar();
        Host.Until(() => Manager.stage == 1, "the plate station", 3f);
        LetGo();
        return this;
    }

    public void Dispose() => Host.Dispose();
}
