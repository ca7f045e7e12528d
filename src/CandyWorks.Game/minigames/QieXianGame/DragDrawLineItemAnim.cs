using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A point of a cut line: the tool reaching it is held a moment, the point lights up and the cut goes on.</summary>
public sealed class DragDrawLineItemAnim : DragItemAnimLauncher
{
    /// <summary>The start point does not hold the tool.</summary>
    public const float FirstDwell = 0.1f;

    [SceneOptional] public Node? imgOld;
    public Node? imgNew;
    public float animTime = FirstDwell;

    protected override void OnStart() => LevelSteps.SetActive(imgNew, false);

    public override void AnimPlay(Node targetGO)
    {
        Guide.Instance?.End();
        var tool = targetGO.GetComponent<DragItem>();
        var group = targetGO.GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        MyDelayInvoke.Run(animTime, () =>
        {
            if (!targetGO.IsAlive()) return;
            group.BlocksRaycasts = true;
            tool?.ContinueCtrl();
        });
        Node.GetComponentInParent<DragDrawLineManager2>()?.AddScore();
        Node.GetComponentInParent<DragDrawLineManager3>()?.AddScore();
        LevelSteps.SetActive(imgNew, true);
    }

    public void Play() { }
}
