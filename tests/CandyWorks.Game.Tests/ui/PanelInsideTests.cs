using CandyWorks.Engine;
using CandyWorks.Game.Art;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.ui;

/// <summary>
/// Every card drawn on the panel picture keeps its buttons and their words inside the panel's inner ring, clear of its border; only a
/// close cross sits on the corner, as a child expects it there.
/// </summary>
public sealed class PanelInsideTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in CandyGame.PlayerSceneNames) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_card_keeps_its_buttons_and_their_words_inside_its_inner_ring(string scene)
    {
        using var host = GameHost.Start();
        host.Load(scene).Step(2);
        var (l, b, r, t) = UiArt.PanelInside;
        var past = new List<string>();
        foreach (var panel in host.Runtime.Scenes.FindAll<Image>(includeInactive: true))
        {
            if (panel.Sprite?.Name != "panel" || panel.Node.Rect is null) continue;
            var outer = UiBoxes.BoxOf(panel.Node);
            float w = outer.Right - outer.Left, h = outer.Top - outer.Bottom;
            // A UI unit of give, as the boxes are compared in world units.
            const float give = 0.01f;
            var inside = new UiBoxes.Box(outer.Left + l * w - give, outer.Bottom + b * h - give, outer.Right - r * w + give, outer.Top - t * h + give);
            foreach (var part in panel.Node.GetComponentsInChildren<Button>(includeInactive: true))
            {
                if (part.Node == panel.Node || part.Node.Rect is null) continue;
                if (part.Node.GetComponent<Image>()?.Sprite?.Name == "close") continue;
                // The button and the words it carries.
                foreach (var node in part.Node.GetComponentsInChildren<Image>(includeInactive: true).Select(static i => i.Node)
                             .Concat(part.Node.GetComponentsInChildren<Text>(includeInactive: true).Select(static x => x.Node)))
                {
                    if (node.Rect is null) continue;
                    var box = UiBoxes.BoxOf(node);
                    if (box.Left < inside.Left || box.Right > inside.Right || box.Bottom < inside.Bottom || box.Top > inside.Top)
                        past.Add($"{node.Path} at {box} reaches past {panel.Node.Path}'s inner ring {inside}");
                }
            }
        }
        Assert.True(past.Count == 0, string.Join("\n", past.Distinct()));
    }
}
