using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// A look at the core services: six candies that fade, pop, spin, punch, slide and throw a party when tapped,
/// each with its sound and effect, the music playing and the music button in the corner; under them the scene
/// loader's VR-mode switch, a load of this screen through the loader and a plain reload.
/// </summary>
public sealed class CoreDemoScene : SceneDefinition
{
    public const string SceneName = "CoreDemo";

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_cream"));
        ui.Child("titleShadow", 5, 395, 1400, 160).Text("Candy tricks", 110, Palette.Plum.WithAlpha(0.25f));
        ui.Child("title", 0, 400, 1400, 160).Text("Candy tricks", 110, Palette.Plum);
        ui.Child("hint", 0, -400, 1400, 80).Text("Tap a candy!", 56, Palette.Outline(Palette.Strawberry));

        var view = ui.Child("CoreDemo").AddComponent<CoreDemoView>();
        view.fadeItem = Target(ui, "Fade", 0, "niuyatang", view.Fade);
        view.popItem = Target(ui, "Pop", 1, "bangbangtang", view.Pop);
        view.spinItem = Target(ui, "Spin", 2, "caihongtang", view.Spin);
        view.punchItem = Target(ui, "Punch", 3, "guozhiruantang", view.Punch);
        view.slideItem = Target(ui, "Slide", 4, "qiaokelitang", view.Slide);
        view.partyItem = Target(ui, "Party", 5, "mianhuatang", view.Party);

        LoaderRow(ui, view);

        // The effects go on this canvas; big ones burst from its centre.
        ui.Child("ParticleManager").AddComponent<ParticleManager>();

        var musicBtn = ui.Child("musicBtn", 0, 0, 150, 150).Anchor(1f, 1f, -110f, -110f)
            .Image(PictureCatalog.GetSprite("music_on")).Button();
        musicBtn.With<MusicBtnScript>(m =>
        {
            m.btn = musicBtn.Get<Button>();
            m.openSprite = PictureCatalog.GetSprite("music_on");
            m.closeSprite = PictureCatalog.GetSprite("music_off");
        });
        new Node("BGSound").With<BGSoundPlay>(b => b.BGMusic = SoundCatalog.Get(SoundCatalog.Music));
    }

    // The scene loader's switches: its VR mode (fades through the cameras' screen fades), a load of this screen
    // through it, and the plain reload that goes around it.
    static void LoaderRow(Node ui, CoreDemoView view)
    {
        var vr = Pill(ui, "vrSwitch", -520, "");
        view.vrLabel = vr.FindChild("label")!.Get<Text>();
        vr.Button(view.SwitchVRMode);
        Pill(ui, "loadBtn", 0, "Load through the loader").Button(view.LoadThroughLoader);
        Pill(ui, "reloadBtn", 520, "Plain reload").Button().AddComponent<ReloadScene>();
    }

    static Node Pill(Node ui, string name, float x, string words)
    {
        var pill = ui.Child(name, x, -270, 460, 130).Image(PictureCatalog.GetSprite("btn_pill"));
        pill.Child("label", 0, 0, 420, 80).Text(words, 36, Palette.Plum).Get<Text>().RaycastTarget = false;
        return pill;
    }

    // A candy on a round plate with its trick written under it; tapping the plate does the trick.
    static Node Target(Node ui, string trick, int index, string candy, Action onTap)
    {
        float x = -750f + 300f * index;
        var plate = ui.Child(trick, x, 40, 240, 240).Image(PictureCatalog.GetSprite("btn_round"), Palette.Lighten(Palette.Candy[index], 0.75f));
        plate.Child("candy", 0, 6, 180, 180).Image(PictureCatalog.GetSprite("tang_" + candy));
        plate.Button(onTap);
        ui.Child(trick + "Label", x, -150, 280, 70).Text(trick, 52, Palette.Plum);
        return plate;
    }
}
