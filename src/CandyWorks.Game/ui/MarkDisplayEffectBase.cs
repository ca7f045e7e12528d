using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Reward stars: one to three stars pop out of <see cref="pos1"/>, punch, spin and fly to an end object, where
/// they fade and go. The two services differ only in their timings.
/// </summary>
public abstract class MarkDisplayEffectBase<T> : Singleton<T> where T : MarkDisplayEffectBase<T>
{
    /// <summary>The default start point.</summary>
    public Node? screenCenterPos;
    /// <summary>The start point, moved by each call.</summary>
    public Node? pos1;
    /// <summary>The default end, moved by the calls that take an end position.</summary>
    public Node? pos2;
    /// <summary>The template of one star; a <see cref="UIRotate"/> below it spins it on the way.</summary>
    public Node? prefab;

    protected abstract MarkTimings Timings { get; }

    static readonly Vector3 LeftStar = new(-100f, 50f, 0f);
    static readonly Vector3 RightStar = new(100f, 50f, 0f);
    static readonly Vector3 CentreStar = new(0f, 100f, 0f);

    Vector3 Centre => (screenCenterPos ?? Node).Position;

    public void Create(Vector3 endPos, int starCount) => Create(Centre, endPos, starCount);

    public void Create(Vector3 startPos, Vector3 endPos, int starCount)
    {
        Point(ref pos1, "pos1").Position = startPos;
        Point(ref pos2, "pos2").Position = endPos;
        Play(pos2, starCount);
    }

    public void Create(Node? endTran, int starCount) => Create(Centre, endTran, starCount);

    public void Create(Vector3 startPos, Node? endTran, int starCount)
    {
        Point(ref pos1, "pos1").Position = startPos;
        Play(endTran, starCount);
    }

    public void Play(Node? endTran, int starCount)
    {
        endTran ??= pos2;
        // A service made on demand has no star: say so instead of failing the caller's step.
        if (!prefab.IsAlive())
        {
            Log.Warning(GetType().Name + ": no star template");
            return;
        }
        var t = Timings;
        MyPlaySound.Play("daojuchuxian");
        if (starCount >= 3) CreateItem(LeftStar * CoordinateConversion.UIDistance2World, endTran);
        if (starCount >= 2) CreateItem(RightStar * CoordinateConversion.UIDistance2World, endTran);
        CreateItem(CentreStar * CoordinateConversion.UIDistance2World, endTran);
        MyPlaySound.Play("变身音效", t.ChangeSoundAt);
        MyPlaySound.PlayDef(SoundName.SmallSuccess, t.SuccessSoundAt);
    }

    /// <summary>One star, moving by <paramref name="offset"/> (world units) as it grows.</summary>
    public void CreateItem(Vector3 offset, Node? endTran)
    {
        endTran ??= pos2;
        if (!prefab.IsAlive()) return;
        var t = Timings;
        var start = Point(ref pos1, "pos1").Position;
        var star = GameObjectTools.CreateEntity(prefab, Node.Root);
        star.Position = start;
        star.LocalScale = new Vector3(0.1f);
        star.ScaleTo(1f, t.Grow).WithEase(Ease.OutQuint);
        star.MoveTo(start + offset, t.Grow).WithEase(Ease.OutQuint);
        MyDelayInvoke.Run(t.Grow, () =>
        {
            if (star.IsAlive()) MyUGUI.PunchRotation(star);
        });
        MyDelayInvoke.Run(t.FlyAt, () =>
        {
            if (!star.IsAlive()) return;
            if (!endTran.IsAlive())
            {
                star.Destroy();
                return;
            }
            star.GetComponentInChildren<UIRotate>()?.PlayAnim();
            star.SetParent(endTran, keepWorld: true);
            star.MoveLocalTo(Vector3.Zero, t.Fly).WhenDone(() =>
            {
                MyUGUI.Fade(star, 0f, t.Fade);
                star.Destroy(t.DestroyAfterFade);
            });
        });
    }

    Node Point(ref Node? point, string name) => point ??= new Node(name, Node);
}
