/*
 * Builds the stage, its lights, effects, flash and buttons, then hands them to two controllers
 * that work independently. Lv5FlashCtrl starts its own timer, while Lv5BiaoYanCtrl has MyGameStart
 * hold a message for its node. Lights, effects and flash are left as built here, because the
 * controllers hide them in OnStart.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The stage show: a candy maker takes a bow on the stage; the bulb button cycles the three stage lights, the sparkle
/// button the effects; the crowd cheers, cameras flash, and five seconds in the victory view comes.
/// </summary>
public sealed class StageShowScene : SceneDefinition
{
    public const string SceneName = "StageShow";

    static readonly string[] Effects = ["Success_1", "Success_2", "BigSuccess_1"];

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_blush");
        var ui = kit.Canvas;
        ui.Decor("wutai", "wutai", 0, -390, 1500, 300);
        ui.Decor("performer", "guke_0", 0, -180, 300, 460);
        var lights = new Node?[3];
        // The array order matters, as LightCombinations names lights by index; they stand at x
        // -450, 0 and 450.
        for (int i = 0; i < lights.Length; i++) lights[i] = ui.Decor("guang" + i, "dengguang_" + i, -450 + 450 * i, 160, 420, 760);
        var effects = new Node?[Effects.Length];
        for (int i = 0; i < Effects.Length; i++)
        {
            var effect = ui.Effect(ParticleTemplates.Folder + Effects[i], 0, 0);
            // Keeps the emitters still until ChangeParticle plays them; inactive ones are searched
            // too, so none is missed.
            foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) emitter.PlayOnEnable = false;
            effects[i] = effect;
        }

        var slots = new Node?[5];
        // Five places from x -760 to 760, the odd ones 90 lower, at 330 instead of 420.
        for (int i = 0; i < slots.Length; i++) slots[i] = ui.Anchor("slot" + i, -760 + 380 * i, 420 - 90 * (i % 2));
        var flash = ui.Decor("shanguang", "shanguang", 0, 0, 160, 160);
        ui.Child("Lv5FlashCtrl").With<Lv5FlashCtrl>(f =>
        {
            f.flashImage = flash;
            f.slots = slots;
        });

        // Both buttons sit under this one display, which Lv5BiaoYanCtrl.Play finds by searching
        // upward from each button.
        var buttons = ui.Child("buttons").Fill().Display(DisplayAnimType.Scale);
        var light = buttons.Picture("guangBtn", "dengBtn", -720, -360, 200, 200).Button().With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
        var sparkle = buttons.Picture("liZiBtn", "liziBtn", 720, -360, 200, 200).Button().With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
        var show = ui.Child("Lv5BiaoYanCtrl").With<Lv5BiaoYanCtrl>(s =>
        {
            s.guangGOArray = lights;
            s.liZiArray = effects;
            s.guangBtn = light.Get<Button>();
            s.liZiBtn = sparkle.Get<Button>();
        });
        show.With<MyGameStart>(s => s.myMessage = new MyMessage(show));
    }
}
