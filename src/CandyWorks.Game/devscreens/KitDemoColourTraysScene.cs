using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoColourTrays": the two colour-tray placings of the place family in an open fridge. The first tray set
/// on its shelf shows there with a small success, the second with the cheer; the line on top tells each finish.
/// </summary>
public sealed class KitDemoColourTraysScene : SceneDefinition
{
    public const string SceneName = "KitDemoColourTrays";

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var station = parts.Canvas.Station("bingxiang", "bg_sky", shown: true);
        var label = station.Child("label", 0, 420, 1500, 100).Text("", 60, Palette.Plum).Get<Text>();
        station.Decor("bingxiang_kai", "bingxiang", -300, -20, 700, 900);

        var first = Place<SesupanAnim>(station, "sesupan", 215);
        var second = Place<SesupanAnim2>(station, "sesupan2", -10);
        Tray(station, "tray", 200, first);
        Tray(station, "tray2", -180, second);

        first.Get<SesupanAnim>().finEvent.AddSceneListener(() => label.Content = "1 / 2");
        second.Get<SesupanAnim2>().finEvent.AddSceneListener(() => label.Content = "2 / 2");
    }

    // A tray's place on a fridge shelf, hidden until the tray is put there.
    static Node Place<T>(Node station, string name, float y) where T : PlaceAnim
    {
        var place = station.Decor(name, "sesupan", -300, y, 420, 150).Display(DisplayAnimType.Scale);
        place.AddComponent<T>();
        return place;
    }

    static void Tray(Node station, string name, float y, Node place)
    {
        var tray = station.Tool(name, "sesupan", 550, y, 420, 150, System.Numerics.Vector2.Zero, place);
        tray.AutoPlay = true;
    }
}
