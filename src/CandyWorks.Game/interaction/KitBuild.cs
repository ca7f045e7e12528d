using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// Builders for scenes that use the interaction kit: the scene's guide overlay and a draggable tool with its
/// drop detector, made from the art catalogue.
/// <code>
/// KitBuild.GuideOverlay();
/// var pot = ui.Child("guo", -250, -60, 420, 275).Image(PictureCatalog.GetSprite("guo"));
/// var sugar = ui.Tool("baishatang", "baishatang", 550, 200, 165, 218, checkPoint: new(-40, 60), pot);
/// </code>
/// </summary>
public static class KitBuild
{
    /// <summary>
    /// A root canvas "GuideCanvas" above the scene's UI that the pointer passes through, holding the scene's
    /// <see cref="Guide"/>: the hand (with a tapping finger and a <see cref="FingerMoveAnim"/>), the circle, the
    /// arrow and the left arrow (pointing at their position), the particle circle and the click marker.
    /// </summary>
    public static Guide GuideOverlay(int sortingOrder = 100)
    {
        var canvas = Ui.Canvas("GuideCanvas", sortingOrder).Group(1f, blocksRaycasts: false);
        var guide = canvas.AddComponent<Guide>();

        guide.circle = canvas.Child("circle", 0, 0, 150, 150).Image(PictureCatalog.GetSprite("guide_circle"));
        guide.ClickPosition = canvas.Child("ClickPosition", 0, 0, 100, 100);

        var hand = canvas.Child("hand", 0, 0, 0, 0);
        hand.AddComponent<FingerMoveAnim>();
        // The fingertip is at the hand's position, and the finger taps about it.
        var finger = hand.Child("finger").Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.4f, 0.95f))
            .Sized(108, 150).At(0, 0).Image(PictureCatalog.GetSprite("shou"));
        guide.hand = hand;
        guide.finger = finger;

        guide.arrow = PointingArrow(canvas, "arrow", 270f, new Vector2(0, 105));
        guide.arrowLeft = PointingArrow(canvas, "arrowLeft", 180f, new Vector2(120, 0));
        guide.arrowLeft.SetActive(false);

        var particles = canvas.Child("particleCircle", 0, 0, 10, 10);
        var ring = particles.AddComponent<ParticleEmitter>();
        ring.Shape = EmitterShape.Circle;
        ring.Radius = 0.6f;
        ring.Rate = 30f;
        ring.Pictures.Add(PictureCatalog.GetSprite("particle_sparkle"));
        particles.SetActive(false);
        guide.particleCircle = particles;
        return guide;
    }

    // An arrow whose tip points at its object's position from the offset side.
    static Node PointingArrow(Node canvas, string name, float angle, Vector2 offset)
    {
        var arrow = canvas.Child(name, 0, 0, 0, 0).Group(0f, blocksRaycasts: false);
        var picture = arrow.Child("picture", offset.X, offset.Y, 150, 102).Image(PictureCatalog.GetSprite("arrow"));
        picture.LocalEulerAngles = new Vector3(0, 0, angle);
        return arrow;
    }

    /// <summary>
    /// A tool: a picture with a <see cref="DragItem"/> (unarmed) and an <see cref="ItemActionTrigger"/> whose check
    /// point, the child "CheckPoint", stands at <paramref name="checkPoint"/> (UI units from the tool's centre).
    /// </summary>
    public static DragItem Tool(this Node parent, string name, string picture, float x, float y, float width, float height,
        Vector2 checkPoint, params Node[] targets)
    {
        var node = parent.Child(name, x, y, width, height).Image(PictureCatalog.GetSprite(picture));
        var tool = node.AddComponent<DragItem>();
        var trigger = node.AddComponent<ItemActionTrigger>();
        trigger.checkPoint = node.Child("CheckPoint", checkPoint.X, checkPoint.Y, 10, 10);
        trigger.targetTrans.AddRange(targets);
        return tool;
    }

    /// <summary>
    /// Lets the tool be taken wherever a child brings it over the picture: its detector's one-shot reach, about a drop
    /// point in the picture's middle (or <paramref name="pointOffset"/> UI units from it), takes in the picture's corners.
    /// </summary>
    public static DragItem Over(this DragItem tool, Node picture, Vector2 pointOffset = default)
    {
        // Looked up on the object itself, so that a tool built switched off gets its reach too.
        var detector = tool.Node.GetComponent<ItemActionTrigger>() ?? tool.GetItemActionTrigger()
            ?? throw new InvalidOperationException(tool.Node.Path + " has no drop detector");
        detector.distance = DropDetection.DistanceOver(picture.Rect!.Size, pointOffset);
        return tool;
    }
}
