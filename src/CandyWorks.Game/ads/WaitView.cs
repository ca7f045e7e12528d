using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The overlay shown while a rewarded video starts; it shows and hides at once.</summary>
public sealed class WaitView : Singleton<WaitView>
{
    ViewItemDisplay Display => GetOrAddComponent<ViewItemDisplay>();

    public void Show() => Display.ShowImmediately();

    public void Hide() => Display.HideImmediately();
}
