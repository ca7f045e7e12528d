using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>A step chain of two manual steps under a parent, started by hand unless it plays at once.</summary>
static class ChainOfTwo
{
    public static UIInteractiveManager Add(Node parent, string name, bool playsAtOnce = false)
    {
        var node = parent.Child(name, 0, 0, 100, 100);
        var chain = node.AddComponent<UIInteractiveManager>();
        chain.AutoPlayFirst = playsAtOnce;
        chain.ShakeWhenDisable2 = false;
        node.Child(name + "_1").AddComponent<ManualStep>();
        node.Child(name + "_2").AddComponent<ManualStep>();
        return chain;
    }
}
