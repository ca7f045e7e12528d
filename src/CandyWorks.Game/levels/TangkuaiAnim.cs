using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The fridge shelf as the slab's target: the slab is placed inside, and a second later the fridge waits for its door to be shut.</summary>
public sealed class TangkuaiAnim : DragItemAnimLauncher
{
    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        MyPlaySound.Play("放置");
        targetGO.GetComponent<DragItem>()?.BackHome();
        LevelSteps.Show(Node);
        LevelSteps.SmallSuccess(Node);
        LevelSteps.After(1f, () => Lv1BingxiangOP.Instance.Close());
    }
}
