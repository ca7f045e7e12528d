using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>Plays the dress-up demo with the pointer alone: it taps the cells it can see and drags the lists.</summary>
sealed class UIDemoDressUpPlayer : IDisposable
{
    public readonly HeadlessHost Host = GameHost.Start();
    public readonly RecordingAudioOutput Audio;

    public UIDemoDressUpPlayer()
    {
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        Host.Load(UIDemoDressUpScene.SceneName).Step();
    }

    public List1GridAdapter Categories => Host.Runtime.Scenes.FindFirst<List1GridAdapter>()!;

    public BasicGridAdapter Items => Host.Runtime.Scenes.FindFirst<BasicGridAdapter>()!;

    public DressClass2Manager ItemList => Host.Runtime.Scenes.FindFirst<DressClass2Manager>()!;

    public Node Model => Host.Find("Canvas/DressUpSystemCreate/model");

    /// <summary>The category cell on screen that shows the type, where a tap lands on it; null when none is.</summary>
    public Node? CategoryCell(DressType type) => Reachable<Class1GridAdapterItem>(Categories, c => c.data?.type == type);

    /// <summary>The item cell on screen that shows the item, where a tap lands on it; null when none is.</summary>
    public Node? ItemCell(int id) => Reachable<Class2GridAdapterItem>(Items, c => c.itemId == id);

    Node? Reachable<T>(Component grid, Func<T, bool> shows) where T : Component
    {
        var content = grid.GetComponent<ScrollRect>()!.Content!;
        foreach (var cell in content.Children)
            if (cell.GetComponent<T>() is { } c && shows(c) && Host.IsReachable(cell)) return cell;
        return null;
    }

    public void TapCategory(DressType type) =>
        Host.Tap(Host.ScreenPointOf(CategoryCell(type) ?? throw new InvalidOperationException($"no {type} category on screen"))).RunSeconds(1f);

    public void TapItem(int id) =>
        Host.Tap(Host.ScreenPointOf(ItemCell(id) ?? throw new InvalidOperationException($"no item {id} on screen"))).RunSeconds(0.3f);

    /// <summary>Drags a list's contents up by a distance on screen (a positive one shows what is further down); screen y grows upwards.</summary>
    public void DragUp(Component grid, float distance)
    {
        var at = Host.ScreenPointOf(grid.Node);
        Host.Drag(at - new Vector2(0, distance / 2), at + new Vector2(0, distance / 2), 20, 6);
        Host.RunSeconds(1f);
    }

    /// <summary>The worn part of an item under a part parent of the model ("Entity1_衣服" ...).</summary>
    public Node Part(string parent, int id)
    {
        foreach (var part in Model.FindChild(parent)!.Children)
            if (part.GetComponent<DataInt>()!.TypeId == id) return part;
        throw new InvalidOperationException($"no part {id} under {parent}");
    }

    /// <summary>The ids of the parts shown under a part parent.</summary>
    public int[] Worn(string parent)
    {
        var ids = new List<int>();
        foreach (var part in Model.FindChild(parent)!.Children)
            if (part.ActiveSelf) ids.Add(part.GetComponent<DataInt>()!.TypeId);
        return [.. ids];
    }

    public void Dispose() => Host.Dispose();
}
