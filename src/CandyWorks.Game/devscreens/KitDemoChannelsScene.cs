using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoChannels": the channel switches of the ad layer for the build's channel and brand (from the command
/// line). One row per channel and one per brand, each lit by the switch managers only for this build, and the test
/// tile that tries a direct download of one package.
/// </summary>
public sealed class KitDemoChannelsScene : SceneDefinition
{
    public const string SceneName = "KitDemoChannels";

    public override string Name => SceneName;

    static readonly ADType[] Channels = [ADType.Google, ADType.Tencent, ADType.Honor, ADType.HonorHaiWai, ADType.Oppo, ADType.Vivo];
    static readonly CompanyType[] Brands = [CompanyType.pellimar, CompanyType.Tosvanel, CompanyType.Orbelune];

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundMint);
        AdHubSetup.Build();
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_mint"));
        ui.Child("label", 0, 440, 1500, 100).Text("Channel switches", 64, Palette.Plum);
        PromoParts.Build(LaunchOptions.Current.ChannelType, ui);

        var channels = ui.Child("channels", -350, 60, 600, 700);
        var byChannel = new List<DisplayGO>();
        for (int i = 0; i < Channels.Length; i++)
        {
            var row = Row(channels, Channels[i].ToString(), 270 - i * 100);
            var off = row.Child("off", 0, 0, 560, 80).Image(Palette.Steel);
            off.Child("text").Fill().Text(Channels[i].ToString(), 40, Palette.Plum);
            byChannel.Add(new DisplayGO { ADType = Channels[i], enableGOList = [row.FindChild("on")!], disableGOList = [off] });
        }
        channels.With<EnableWithADTypeManager>(m => m.displayGOs = byChannel);

        var brands = ui.Child("brands", 350, 160, 600, 500);
        var byBrand = new List<DisplayGO>();
        for (int i = 0; i < Brands.Length; i++)
        {
            var row = Row(brands, Brands[i].ToString(), 170 - i * 100);
            byBrand.Add(new DisplayGO { ADType = ADType.All, companyType = Brands[i], enableGOList = [row.FindChild("on")!] });
        }
        brands.With<EnableWithADTypeManager2>(m => m.displayGOs = byBrand);

        var test = ui.Child("DanGeMoreGameBtnTest", 350, -300, 240, 300);
        var tile = PromoParts.Tile(test, "item", 0, 0, 200);
        tile.txt!.Content = "test download";
        test.With<DanGeMoreGameBtnTest>(t => t.item = tile);
    }

    // A row whose "on" part is lit only for this build.
    static Node Row(Node parent, string name, float y)
    {
        var row = parent.Child(name, 0, y, 560, 80);
        var on = row.Child("on", 0, 0, 560, 80).Image(Palette.Grape);
        on.Child("text").Fill().Text(name + ": this build", 40, Palette.White);
        on.SetActive(false);
        return row;
    }
}
