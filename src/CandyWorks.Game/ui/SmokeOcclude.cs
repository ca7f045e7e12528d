using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A smoke cover shown and hidden in place; hidden, with pointer input off, from the start.</summary>
public sealed class SmokeOcclude : Singleton<SmokeOcclude>
{
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => MyUGUI.DisplayTran(Node, false);

    public void Show(float scaleValue)
    {
        Node.LocalScale = new Vector3(scaleValue);
        Node.GetOrAddComponent<CanvasGroup>().Alpha = 1f;
    }

    public void Show(Vector3 position, float scaleValue)
    {
        Node.Position = position;
        Show(scaleValue);
    }

    public void Hide() => Node.GetOrAddComponent<CanvasGroup>().Alpha = 0f;

    public void ShowTest() => Show(1f);

    public void Finish() => finEvent.Invoke();
}
