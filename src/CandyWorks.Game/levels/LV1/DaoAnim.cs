using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The chilled slab as the knife's target: each drop is the next of four cuts (counted on the level 1 manager),
/// a knife picture sliding along the cut while the slab's picture shows one cut more. After the fourth the knife
/// stays away: big success, the light, and the Next button two seconds later.
/// </summary>
public sealed class DaoAnim : DragItemAnimLauncher
{
    const float CutSeconds = 0.5f;

    /// <summary>The knife pictures of cuts 1 to 4, active only during their cut.</summary>
    public Node? dao1;
    public Node? dao2;
    public Node? dao3;
    public Node? dao4;
    /// <summary>Start and end point of each cut.</summary>
    public Node? path1_0;
    public Node? path1_1;
    public Node? path2_0;
    public Node? path2_1;
    public Node? path3_0;
    public Node? path3_1;
    public Node? path4_0;
    public Node? path4_1;
    /// <summary>The slab uncut and after 1 to 4 cuts; <see cref="tang0"/> shows before the first cut.</summary>
    public ViewItemDisplay? tang0;
    public ViewItemDisplay? tang1;
    public ViewItemDisplay? tang2;
    public ViewItemDisplay? tang3;
    public ViewItemDisplay? tang4;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        targetGO.GetComponent<DragItem>()?.BackHome();
        var manager = Lv1GameManager.Instance;
        if (manager is null) return;
        switch (manager.daoqieNum)
        {
            case 0: Qie0(targetGO); break;
            case 1: Qie1(targetGO); break;
            case 2: Qie2(targetGO); break;
            case 3: Qie3(targetGO); break;
            // After the fourth cut a knife dropped here only goes home hidden.
            default: return;
        }
        manager.daoqieNum++;
    }

    public void Qie0(Node knife) => Cut(knife, dao1, path1_0, path1_1, tang0, tang1, last: false);

    public void Qie1(Node knife) => Cut(knife, dao2, path2_0, path2_1, tang1, tang2, last: false);

    public void Qie2(Node knife) => Cut(knife, dao3, path3_0, path3_1, tang2, tang3, last: false);

    public void Qie3(Node knife) => Cut(knife, dao4, path4_0, path4_1, tang3, tang4, last: true);

    static void Cut(Node knife, Node? picture, Node? from, Node? to, ViewItemDisplay? before, ViewItemDisplay? after, bool last)
    {
        if (!picture.IsAlive()) return;
        picture.SetActive(true);
        if (from.IsAlive()) picture.Position = from.Position;
        MyPlaySound.Play("刀切");
        before?.Hide(true);
        after?.Show(true);
        var slide = to.IsAlive() ? picture.MoveTo(to.Position, CutSeconds) : picture.Hold(CutSeconds);
        slide.WhenDone(() =>
        {
            picture.SetActive(false);
            if (last)
            {
                Finished();
                return;
            }
            knife.SetActive(true);
            knife.GetComponent<DragItem>()?.ContinueCtrl();
        });
    }

    static void Finished()
    {
        MyPlaySound.Success();
        ParticleManager.BigSuccess();
        var manager = Lv1GameManager.Instance;
        if (manager is null) return;
        manager.LightRotate();
        LevelSteps.After(2f, () => Lv1GameManager.Instance?.DaoqieEnd());
    }
}
