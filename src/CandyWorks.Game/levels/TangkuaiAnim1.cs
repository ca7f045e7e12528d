using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The place outside the fridge as the chilled slab's target: the slab is put down, and a second later level 1 goes on to the knife.</summary>
public sealed class TangkuaiAnim1 : DragItemAnimLauncher
{
    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        MyPlaySound.Play("放置");
        targetGO.GetComponent<DragItem>()?.BackHome();
        Node.SetActive(true);
        LevelSteps.SmallSuccess(Node);
        LevelSteps.After(1f, () => Lv1GameManager.Instance?.BingxiangEnd());
    }
}
