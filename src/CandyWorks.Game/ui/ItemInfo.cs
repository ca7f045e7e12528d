using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One animated UI object and the state it started in, taken once when its display initialises: every
/// later animation returns to these values, wherever the object was moved meanwhile.
/// </summary>
public sealed class ItemInfo
{
    public Node go;
    /// <summary>Anchored position (with depth) of its rectangle.</summary>
    public Vector3 startPosition;
    public Vector3 startRotation;
    public Vector3 startScale;
    public float startAlpha;

    public ItemInfo(Node go)
    {
        this.go = go;
        startPosition = go.EnsureRect().AnchoredPosition3D;
        startRotation = go.LocalEulerAngles;
        startScale = go.LocalScale;
        startAlpha = GetCanvasGroup(go).Alpha;
    }

    /// <summary>The object's group alpha, added when it has none.</summary>
    public static CanvasGroup GetCanvasGroup(Node go) => go.GetOrAddComponent<CanvasGroup>();
}
