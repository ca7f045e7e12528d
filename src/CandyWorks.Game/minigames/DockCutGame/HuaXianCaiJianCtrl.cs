using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Drives a set of dock-and-cut lines with one tool; each finished line plays its own skeletal clip (entry i of
/// <see cref="animNameArray"/> for line i), and a line without a clip hands the tool on at once. The tool's finish
/// (no line left) hides the set and finishes it.
/// </summary>
public sealed class HuaXianCaiJianCtrl : Component
{
    public ClipAnimator? anim;
    public HuaXianCaiJianAnim[] huaXianCaiJianAnims = [];
    public string[] animNameArray =
    [
        "kouzhao_1_1_animation", "kouzhao_1_2_animation", "kouzhao_1_3_animation", "kouzhao_1_4_animation",
        "kouzhao_1_5_animation", "kouzhao_1_6_animation", "",
    ];
    public DragItem? dragItem;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        anim?.Stop();
        for (int i = 0; i < huaXianCaiJianAnims.Length; i++)
        {
            string clip = i < animNameArray.Length ? animNameArray[i] : "";
            var step = huaXianCaiJianAnims[i];
            if (clip.Length == 0) step.animTime = 0f;
            else step.animEvent.AddListener(() => PlayClip(clip));
        }
    }

    void PlayClip(string clip)
    {
        if (!anim.IsAlive()) return;
        anim.Node.SetActive(true);
        anim.Play(clip, 1);
    }

    public void Play()
    {
        if (dragItem is not null)
        {
            var steps = new Node[huaXianCaiJianAnims.Length];
            for (int i = 0; i < steps.Length; i++) steps[i] = huaXianCaiJianAnims[i].Node;
            dragItem.ChangeTarget(steps);
            dragItem.finEvent.ClearRuntimeListeners();
            dragItem.finEvent.AddListener(Finish);
            dragItem.Play();
        }
        SetShown(true);
    }

    public void Finish()
    {
        SetShown(false);
        finEvent.Invoke();
    }

    void SetShown(bool shown)
    {
        var group = GetOrAddComponent<CanvasGroup>();
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
    }
}
