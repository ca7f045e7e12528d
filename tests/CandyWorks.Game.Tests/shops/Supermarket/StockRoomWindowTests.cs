using CandyWorks.Game.Tests.shops;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The stock room drawn in a real window at the start, middle and end of each of its games, played by the pointer
/// from the hub's stock button. Set CANDYWORKS_STOCKROOM_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StockRoomWindowTests
{
    [SkippableFact]
    public void The_stock_room_is_drawn_through_each_of_its_games()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_STOCKROOM_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(s.Host.Runtime);
        try
        {
            s.TapWhenReady(s.Hub.kuCunBtn, "the stock button");
            s.Until(() => s.InStockRoom, "the stock room", 15f).Run(2f);
            WindowSupport.Shot(window, folder, "stockroom-0-open.png");
            s.PlayStockRoom(moment => WindowSupport.Shot(window, folder, "stockroom-" + moment + ".png"));
            Assert.True(s.InHub);
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
