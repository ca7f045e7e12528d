using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoCountedDrops": the counted drops. A sweet is brought into the jar three times (each time it slides in,
/// fades, one more sweet shows in the jar and it is back in hand); then the spoon is brought to the bowl ten times,
/// each filling the progress bar by a tenth and the sugar heap with it, and at full the light turns.
/// </summary>
public sealed class KitDemoCountedDropsScene : SceneDefinition
{
    public const string SceneName = "KitDemoCountedDrops";

    /// <summary>Drops the jar takes.</summary>
    public const int JarDrops = 3;

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        // The bar runs from empty to full over the ten spoonfuls.
        parts.Slider.MaxValue = 1f;
        parts.Slider.Node.With<ProgressBar>(p =>
        {
            p.slider = parts.Slider;
            p.IsInstance = true;
        });
        var station = parts.Canvas.Station("zhuozi", "bg_cream", shown: true);
        var light = station.RotatingLight(-300, -60, 700);

        var jar = station.Decor("jar", CandyKeys.niuyatang, -520, -80, 300, 375);
        var inJar = new Node[JarDrops];
        for (int i = 0; i < JarDrops; i++)
            inJar[i] = jar.Decor("piece" + i, "tang_niuyatang", -60 + 60 * i, -100 + 30 * (i % 2), 90, 90).Display(DisplayAnimType.Scale);
        var sweet = station.Tool("sweet", "tang_niuyatang", 600, -300, 150, 150, checkPoint: Vector2.Zero, jar);
        var counted = sweet.Node.With<DragItemTrigger1Time>(c =>
        {
            c.triggerPos = jar;
            c.triggerTime = JarDrops;
            c.fadeTime = 0.2f;
        }).Get<DragItemTrigger1Time>();
        sweet.GetItemActionTrigger()!.triggerEvent.AddSceneListener(_ => counted.Action());
        int shown = 0;
        counted.triggerEvent.AddSceneListener(() => { if (shown < JarDrops) LevelSteps.Show(inJar[shown++]); });

        var bowl = station.Decor("xiaowan", "xiaowan", -60, -120, 360, 230);
        var heap = bowl.Decor("wanlitang", "wanlitang", 0, 30, 240, 120);
        var spoon = station.HiddenTool("xiaoshaozi", "xiaoshaozi_tangjiang", 600, 100, 160, 260, checkPoint: Vector2.Zero, bowl);
        var unit = spoon.Node.With<DragItemTrigger1Time>(c =>
        {
            c.triggerPos = bowl;
            c.triggerTime = 0;
            c.fadeTime = 0.15f;
        }).Get<DragItemTrigger1Time>();
        spoon.GetItemActionTrigger()!.triggerEvent.AddSceneListener(_ => unit.Action());
        var progress = bowl.With<DragWithFloatValue>(d =>
        {
            d.DragItem = spoon.Node;
            d.targetItem = heap;
            d.isToDisplay = true;
            d.finMsgDelayTime = 0.5f;
        }).Get<DragWithFloatValue>();
        unit.triggerEvent.AddSceneListener(progress.FloatValueAdd);
        progress.finEvent.AddSceneListener(() =>
        {
            spoon.PlayNext();
            LevelSteps.Hide(spoon.Node);
            LevelSteps.Show(light);
        });

        sweet.finEvent.AddSceneListener(unit.Play);
        new Node("KitDemoCountedDrops").With<LoadOnStart>(l => l.load = () => MyDelayInvoke.Run(0.5f, counted.Play));
    }
}
