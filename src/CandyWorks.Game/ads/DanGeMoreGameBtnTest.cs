using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A test tile: when it starts it points at a package and allows its direct download, so a tap tries one.</summary>
public sealed class DanGeMoreGameBtnTest : Component
{
    public string bagName = "com.pellimar.marbelquest.huawei";
    public RecommendedGameDisplayItem? item;

    protected override void OnStart()
    {
        if (!item.IsAlive()) return;
        item.link = bagName;
        item.ios_id = "2";
    }
}
