using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Zooms the model in for the face and ear types and back out for the others, as each type event comes.</summary>
public sealed class ModelScaleController : DressUpManagerBase
{
    public Vector3 normalScale = Vector3.One;
    public Vector3 zoomScale = Vector3.One;
    public Vector3 normalPos;
    public Vector3 zoomPos;
    [SceneOptional] public Node? targetRect;
    public float durationTime = 1f;

    /// <summary>Whether a type is dressed close up.</summary>
    public static bool IsZoomType(DressType type) => type is DressType.Hair or DressType.Eyebrow or DressType.EyeShadow
        or DressType.Eyelash or DressType.Pupil or DressType.Earring or DressType.Necklace;

    protected override void OnStart() => targetRect = Node;

    public override void OnDressUpEvent(DressUpEvent e)
    {
        if (e.EventName != DressUpEvent.ChangeTypeName) return;
        if (IsZoomType(e.dressType)) ToZoom();
        else ToNormal();
    }

    public void ToZoom() => To(zoomScale, zoomPos);

    public void ToNormal() => To(normalScale, normalPos);

    // Both tweens start every time, also towards the pose it already has.
    void To(Vector3 scale, Vector3 pos)
    {
        var target = targetRect.IsAlive() ? targetRect : Node;
        target.ScaleTo(scale, durationTime);
        target.MoveAnchoredTo(new Vector2(pos.X, pos.Y), durationTime);
    }
}
