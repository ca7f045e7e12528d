/*
 * Guards against per-frame garbage in a large UI scene: once warmed up, ticking and building the
 * draw list must allocate nothing on the managed heap. BuildScene fills one canvas and adds some
 * world sprites, and Frame plays a repeating cycle of 40 frames. The test first runs frames
 * unmeasured, then counts the bytes allocated by further frames and checks that these really
 * scrolled the list.
 */
using System.Numerics;

namespace CandyWorks.Engine.Tests.UserInterface;

public class SteadyFrameTests
{
    /// <summary>Over 500 objects: panels with groups, images, texts, buttons, a scroll list, a slider, sprites and triggers.</summary>
    static Node BuildScene()
    {
        var picture = new Picture(16, 16, "tile");
        var sprite = new Sprite(picture);
        var ui = Ui.Canvas("Canvas");
        for (int p = 0; p < 4; p++)
        {
            var panel = ui.Child($"panel{p}", -600 + p * 400, 0, 380, 1000).Group(0.9f).Image(new Color(1, 0.9f, 0.8f));
            for (int i = 0; i < 50; i++)
            {
                var item = panel.Child($"item{i}", 0, 480 - i * 19, 360, 18).Image(sprite);
                item.Child("label").Fill().Text($"Item {i}", 20);
                // Buttons go on 17 and triggers on 10 of each panel's 50 items.
                if (i % 3 == 0) item.Button(() => { });
                if (i % 5 == 0) item.Box(trigger: true);
            }
        }
        var scroll = ui.ScrollView("list", 700, 0, 300, 600);
        var content = scroll.Content!.Sized(300, 3000);
        for (int i = 0; i < 100; i++) content.Child($"row{i}", 150, -15 - i * 30, 300, 28).Image(sprite);
        scroll.VerticalScrollbar = ui.Scrollbar("bar", 870, 0, 20, 600);
        ui.Slider("slider", 0, -500, 600, 40).Value = 0.3f;
        ui.Child("lift").Sorting(88).Child("tool", 0, 0, 200, 200).Image(sprite);
        for (int i = 0; i < 20; i++) World.Object($"sprite{i}", -8 + i * 0.8f, -4).Sprite(sprite, i % 3).Circle(0.3f);
        var hole = ui.Child("hole", 700, 0, 300, 600);   // the list shows and takes the pointer through the hole
        ui.Child("dim").Fill().AddComponent<OverlayHole>().Hole = hole;
        return ui;
    }

    static int CountNodes(Node n)
    {
        int c = 1;
        for (int i = 0; i < n.ChildCount; i++) c += CountNodes(n.GetChild(i));
        return c;
    }

    [Fact]
    public void A_steady_frame_of_a_large_ui_scene_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var ui = BuildScene();
        // Only the canvas tree is counted, not the world sprites: 404 nodes in the panels and 100
        // list rows already pass 500.
        Assert.True(CountNodes(ui) >= 500, $"only {CountNodes(ui)} objects");
        var list = new DrawList();
        var centre = new Vector2(960 + 700, 540);

        // Frames with a drag on the list (pointer events, raycasts, scrolling) and idle frames.
        void Frame(int i)
        {
            // Frame 0 of a cycle presses, 1 to 29 move by 8 pixels each, 30 releases back at the
            // centre, and 31 to 39 are idle.
            if (i % 40 == 0) host.Runtime.Input.MouseDown(centre);
            else if (i % 40 < 30) host.Runtime.Input.MouseMove(centre + new Vector2(0, (i % 40) * 8));
            else if (i % 40 == 30) host.Runtime.Input.MouseUp(centre);
            host.Runtime.Tick(1f / 60f);
            host.Runtime.BuildDrawList(list);
        }

        for (int i = 0; i < 240; i++) Frame(i);
        Assert.True(list.Count > 400);
        int scrolled = 0;
        ui.FindChild("list")!.Get<ScrollRect>().OnValueChanged.AddListener(_ => scrolled++);

        // The counter covers this thread only. The listener is added before this reading, so its
        // own allocation stays out of the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Had nothing scrolled, zero bytes would prove little about drags.
        Assert.True(scrolled > 20, "the measured frames scrolled the list");
    }
}
