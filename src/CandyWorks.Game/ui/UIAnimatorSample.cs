using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Turns one part of a <see cref="UIAnimSettings"/> record into a tween on one UI object, measured from
/// the object's remembered start state. Each step does nothing (and returns <see cref="Tween.None"/>)
/// when its part is off; otherwise it first puts the object in the state its kind starts from, at
/// once, so the object waits out any delay there, then tweens to the end value over the part's duration
/// with its delay and ease, or with <c>instantAnimation</c> sets the end value at once and returns none.
/// </summary>
public static class UIAnimatorSample
{
    /// <summary>Drives the anchored position (with depth): In from outside to the start, Out from the start to outside, State by the custom offset.</summary>
    public static Tween Move(Node rectTransform, Vector3 startPosition, UIAnimSettings record, bool instantAnimation)
    {
        var part = record.move;
        if (!part.enabled) return Tween.None;
        var rect = rectTransform.EnsureRect();
        Vector3 end;
        switch (part.animationType)
        {
            case UIAnimKind.In:
                rect.AnchoredPosition3D = GetTargetPosition(rectTransform, startPosition, record);
                end = startPosition;
                break;
            case UIAnimKind.Out:
                rect.AnchoredPosition3D = startPosition;
                end = GetTargetPosition(rectTransform, startPosition, record);
                break;
            default:
                end = startPosition + part.customPosition;
                break;
        }
        if (instantAnimation)
        {
            rect.AnchoredPosition3D = end;
            return Tween.None;
        }
        return part.Shape(rectTransform.MoveAnchoredTo(end, part.duration));
    }

    /// <summary>Drives the local rotation the part's way round: In from its angles to the start, Out to its angles, State by them.</summary>
    public static Tween Rotate(Node rectTransform, Vector3 startRotation, UIAnimSettings record, bool instantAnimation)
    {
        var part = record.rotate;
        if (!part.enabled) return Tween.None;
        rectTransform.EnsureRect();
        Vector3 end;
        switch (part.animationType)
        {
            case UIAnimKind.In:
                rectTransform.LocalEulerAngles = part.rotation;
                end = startRotation;
                break;
            case UIAnimKind.Out:
                rectTransform.LocalEulerAngles = startRotation;
                end = part.rotation;
                break;
            default:
                rectTransform.LocalEulerAngles = startRotation;
                var by = part.rotation;
                end = startRotation + new Vector3(Node.NormalizeAngle(by.X), Node.NormalizeAngle(by.Y), Node.NormalizeAngle(by.Z));
                break;
        }
        if (instantAnimation)
        {
            rectTransform.LocalEulerAngles = end;
            return Tween.None;
        }
        return part.Shape(rectTransform.TurnTo(end, part.duration, part.rotateMode));
    }

    /// <summary>Drives the local scale: In from its scale to the start, Out to its scale, State by it.</summary>
    public static Tween Scale(Node rectTransform, Vector3 startScale, UIAnimSettings record, bool instantAnimation)
    {
        var part = record.scale;
        if (!part.enabled) return Tween.None;
        rectTransform.EnsureRect();
        Vector3 end;
        switch (part.animationType)
        {
            case UIAnimKind.In:
                rectTransform.LocalScale = part.scale;
                end = startScale;
                break;
            case UIAnimKind.Out:
                rectTransform.LocalScale = startScale;
                end = part.scale;
                break;
            default:
                end = startScale + part.scale;
                break;
        }
        if (instantAnimation)
        {
            rectTransform.LocalScale = end;
            return Tween.None;
        }
        return part.Shape(rectTransform.ScaleTo(end, part.duration));
    }

    /// <summary>
    /// Drives the group alpha (added when missing), first set to the start alpha: In from 0 (interactable)
    /// to the start alpha, Out from the start alpha (not interactable) to 0, State to the part's alpha.
    /// </summary>
    public static Tween Fade(Node rectTransform, float startAlpha, UIAnimSettings record, bool instantAnimation)
    {
        var part = record.fade;
        if (!part.enabled) return Tween.None;
        rectTransform.EnsureRect();
        var group = ItemInfo.GetCanvasGroup(rectTransform);
        group.Alpha = startAlpha;
        float end;
        switch (part.animationType)
        {
            case UIAnimKind.In:
                group.Alpha = 0f;
                group.Interactable = true;
                end = startAlpha;
                break;
            case UIAnimKind.Out:
                group.Interactable = false;
                end = 0f;
                break;
            default:
                end = part.alpha;
                break;
        }
        if (instantAnimation)
        {
            group.Alpha = end;
            return Tween.None;
        }
        return part.Shape(group.FadeTo(end, part.duration));
    }

    /// <summary>
    /// Plays a whole record on one item from its snapshot: the move, rotate, scale and fade steps in that
    /// order, each tween delayed by <paramref name="delayTime"/> on top of its own start delay. Returns the
    /// tween that ends last (the earlier part on a tie), or none when no part made one.
    /// </summary>
    public static Tween PlayAnimation(ItemInfo itemInfo, UIAnimSettings animation, float delayTime, bool instantAnimation)
    {
        var go = itemInfo.go;
        go.EnsureRect();
        var latest = Tween.None;
        double latestEnd = double.NegativeInfinity;
        for (int part = 0; part < 4; part++)
        {
            var tween = part switch
            {
                0 => Move(go, itemInfo.startPosition, animation, instantAnimation),
                1 => Rotate(go, itemInfo.startRotation, animation, instantAnimation),
                2 => Scale(go, itemInfo.startScale, animation, instantAnimation),
                _ => Fade(go, itemInfo.startAlpha, animation, instantAnimation),
            };
            if (!tween.IsValid) continue;
            tween.WithDelay(tween.Delay + delayTime);
            double end = tween.TotalTime;
            if (end > latestEnd)
            {
                latest = tween;
                latestEnd = end;
            }
        }
        return latest;
    }

    /// <summary>
    /// Where a move part comes from or goes to, in anchored units of the root canvas: just beyond the
    /// canvas edge its direction names (canvas size plus the object's size times its pivot), keeping the
    /// start's other axis; a custom position is taken whole.
    /// </summary>
    public static Vector3 GetTargetPosition(Node rectTransform, Vector3 startPosition, UIAnimSettings record)
    {
        var part = record.move;
        if (part.moveDirection == UIMoveDirection.CustomPosition) return part.customPosition;
        var rect = rectTransform.EnsureRect();
        var canvas = rectTransform.GetComponentInParent<Canvas>();
        var screen = canvas is null ? Vector2.Zero : canvas.Size;
        var own = rect.Size;
        float a = screen.X + own.X * rect.Pivot.X;
        float b = screen.Y + own.Y * rect.Pivot.Y;
        var s = startPosition;
        return part.moveDirection switch
        {
            UIMoveDirection.Left => new Vector3(-a, s.Y, s.Z),
            UIMoveDirection.Right => new Vector3(a, s.Y, s.Z),
            UIMoveDirection.Top => new Vector3(s.X, b, s.Z),
            UIMoveDirection.Bottom => new Vector3(s.X, -b, s.Z),
            UIMoveDirection.TopLeft => new Vector3(-a, b, s.Z),
            UIMoveDirection.TopCenter => new Vector3(0f, b, s.Z),
            UIMoveDirection.TopRight => new Vector3(a, b, s.Z),
            UIMoveDirection.MiddleLeft => new Vector3(-a, 0f, s.Z),
            UIMoveDirection.MiddleCenter => new Vector3(0f, 0f, s.Z),
            UIMoveDirection.MiddleRight => new Vector3(a, 0f, s.Z),
            UIMoveDirection.BottomLeft => new Vector3(-a, -b, s.Z),
            UIMoveDirection.BottomCenter => new Vector3(0f, -b, s.Z),
            _ => new Vector3(a, -b, s.Z),
        };
    }
}
