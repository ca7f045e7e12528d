/*
 * At start it makes its object opaque and tappable, adding a CanvasGroup or Button where missing;
 * a tap without an ad hub does nothing.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Opens the plug-in's anti-addiction page.</summary>
public sealed class FCMBtn : Component
{
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        var group = GetOrAddComponent<CanvasGroup>();
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        GetOrAddComponent<Button>().OnClick.AddListener(Cilck);
    }

    public void Cilck() => MyADManager.Instance?.FCM();

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
