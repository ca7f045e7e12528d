using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A builder for scenes that use step chains.</summary>
public static class StepBuild
{
    /// <summary>A step on the object, acting on <paramref name="target"/>.</summary>
    public static T Step<T>(this Node node, Node target) where T : UIInteractiveItem
    {
        var step = node.AddComponent<T>();
        step.InteractiveItem = target;
        return step;
    }
}
