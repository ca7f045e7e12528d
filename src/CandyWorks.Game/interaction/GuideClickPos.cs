using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A diagnostic marker: says when the pointer comes over it.</summary>
public sealed class GuideClickPos : Component, IPointerEnterHandler
{
    public void OnPointerEnter(PointerEventData data) => Log.Info("Pointer enter");
}
