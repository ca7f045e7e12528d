using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The domestic animated more-games button: it slides in with one app of the top list and two of the sub list,
/// which wobble in turn. A Vivo build without aggregation has none.
/// </summary>
public sealed class MoreGameBtnAnim_guoNei : Component
{
    sealed class State
    {
        public MoreGameBtnAnim_guoNei? button;
    }

    public Node? moveItem1;
    public Node? startPos1;
    public Node? moveItem2;
    public Node? startPos2;
    public Node? endPos2;
    public RecommendedGameDisplayItem[] items = [];
    public bool isPlaying;
    public int RotateAnimIndex;
    public readonly GameEvent finEvent = new();

    Routine? anim;

    public static MoreGameBtnAnim_guoNei? Instance
    {
        get
        {
            var button = Runtime.CurrentOrNull?.Service<State>().button;
            return button.IsAlive() ? button : null;
        }
    }

    protected override void OnCreate() => Runtime.Service<State>().button = this;

    protected override void OnStart()
    {
        if (MyADManager.Instance is { aDType: ADType.Vivo, isVivoJuHe: false })
        {
            Node.SetActive(false);
            return;
        }
        MoreGameSlide.HideAtOnce(moveItem1, moveItem2);
        if (Canvas_Start_Honor.Instance?.GetRandomAppData() is not null) Play();
    }

    /// <summary>(Re)starts the slide with new picks; only while the button is active.</summary>
    public void ShowItem()
    {
        if (Node.ActiveInHierarchy) Play();
    }

    void Play()
    {
        StopRoutine(anim);
        MoreGameSlide.SlideIn(moveItem1, startPos1, moveItem2, startPos2, endPos2);
        anim = StartRoutine(MoreGameSlide.Fill(items, static () => Canvas_Start_Honor.Instance?.GetRandomAppData(3) ?? [], domestic: true,
            () => isPlaying = true));
    }

    protected override void OnUpdate()
    {
        if (isPlaying) RotateAnimIndex = MoreGameSlide.Wobble(this, items, RotateAnimIndex);
    }

    public void Finish() => finEvent.Invoke();
}
