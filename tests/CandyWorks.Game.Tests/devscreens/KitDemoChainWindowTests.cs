using CandyWorks.Engine;
using CandyWorks.Game.Tests.Window;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>
/// "KitDemoChain" drawn in a real window at each moment of a play: the dark overlay on the lid, the grapes in
/// the juicer, the spoon carried to the pot with the hand at it, the hand at the idle sugar, a gummy being
/// sugared, and the tick. Set CANDYWORKS_KITCHAIN_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KitDemoChainWindowTests
{
    [SkippableFact]
    public void Each_moment_of_the_chain_is_drawn()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_KITCHAIN_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var host = GameHost.Start();
        host.Load(KitDemoChainScene.SceneName).Step();
        var play = new KitDemoChainPlay(host);
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(host.Runtime);
        try
        {
            play.WaitFor(() => play.OverlayPointsAt(out _) && host.Find("Canvas/BlackUnmask/hole").LocalScale.X <= 1.001f, "the overlay");
            WindowSupport.Shot(window, folder, "chain-1-overlay.png");

            play.TapInTheHole().DragTheGrapes();
            host.RunSeconds(0.6f);
            WindowSupport.Shot(window, folder, "chain-2-grapes.png");

            var from = host.ScreenPointOf("shaozi");
            host.Runtime.Input.MouseMove(from);
            host.MouseDown(from);
            play.WaitFor(() => play.HintAt("guo"), "the hint at the pot", 2f);
            host.MouseMove(from + (host.ScreenPointOf("guo") - from) * 0.4f);
            WindowSupport.Shot(window, folder, "chain-3-spoon.png");
            host.MouseUp(host.Runtime.Input.PointerPosition);
            play.CarryTheSpoon().WaitForTheSugarHint();
            WindowSupport.Shot(window, folder, "chain-4-sugar-hint.png");

            var bag = host.ScreenPointOf("baishatang");
            host.Runtime.Input.MouseMove(bag);
            host.MouseDown(bag);
            var gummy = host.ScreenPointOf("tang2");
            for (int i = 1; i <= 12; i++) host.MouseMove(System.Numerics.Vector2.Lerp(bag, gummy, i / 12f));
            host.Step(3);
            WindowSupport.Shot(window, folder, "chain-5-sugaring.png");
            host.MouseMove(gummy);
            host.RunSeconds(0.4f);
            host.MouseUp(gummy);

            play.SugarTheGummies().WaitFor(() => play.TickShown, "the tick", 5f);
            WindowSupport.Shot(window, folder, "chain-6-tick.png");
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
