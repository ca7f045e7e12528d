using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The hub floor's cleaning game: a rag, a mop and a vacuum cleaner, used one after another, each dragged onto
/// the dirt spots of its stage and rubbed over them until they are clean.
/// </summary>
public sealed class QingJieGongJuGame : Component
{
    public const float FirstStageDelay = 0.8f;
    public const float NextStageDelay = 0.5f;
    public const float EndDelay = 2.5f;

    public MaBuGame? maBu;
    public MaBuGame? tuoBa;
    public MaBuGame? xiChenQi;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        maBu?.finEvent.AddListener(() => MyDelayInvoke.Run(NextStageDelay, () => tuoBa?.Play()));
        tuoBa?.finEvent.AddListener(() => MyDelayInvoke.Run(NextStageDelay, () => xiChenQi?.Play()));
        xiChenQi?.finEvent.AddListener(() => MyDelayInvoke.Run(NextStageDelay, Finish));
    }

    public void Play()
    {
        GetComponent<ViewItemDisplay>()?.Show();
        MyDelayInvoke.Run(FirstStageDelay, () => maBu?.Play());
    }

    public void Finish() => MyDelayInvoke.Run(EndDelay, () =>
    {
        GetComponent<ViewItemDisplay>()?.Hide();
        finEvent.Invoke();
    });
}
