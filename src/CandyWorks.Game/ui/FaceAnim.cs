using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A face that smiles every 5 s for a moment: the skeletal clips "tf_xiao", then "tf_zhengchang".</summary>
public sealed class FaceAnim : Component
{
    protected override void OnStart() => Biyan();

    public void Biyan() => MyDelayInvoke.Run(5f, Smile);

    void Smile()
    {
        if (!this.IsAlive()) return;
        Clips()?.Play("tf_xiao", 1);
        MyDelayInvoke.Run(0.1f, () =>
        {
            if (!this.IsAlive()) return;
            Clips()?.Play("tf_zhengchang", 1);
            Biyan();
        });
    }

    ClipAnimator? Clips() => Node.GetComponentInChildren<ClipAnimator>(includeInactive: true);
}
