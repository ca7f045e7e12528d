using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Rolling dough by arrow gestures: each roll offers a trace-the-arrow path, down first and then alternately up and
/// down; when it is traced the rolling pin glides to the bottom or top and the next, flatter dough picture fades in
/// over the last one. With n pictures the player traces n − 1 arrows, then the finish event.
/// </summary>
public sealed class GanMianCtrl : Component
{
    public const float GestureDelay = 0.1f;
    public const float RollSeconds = 1f;
    public const float FadeSeconds = 0.5f;
    public const float HideFinishDelay = 0.8f;

    /// <summary>The rolling pin (with a display).</summary>
    public Node? ganMianZhang;
    /// <summary>The dough pictures from unrolled to fully rolled, each faded through its group alpha.</summary>
    public Node[] displayArray = [];
    /// <summary>Hide the pin when the rolling ends.</summary>
    public bool IsGanMianZhangHideWhenFinish;
    /// <summary>The pin's upper position, where it starts.</summary>
    public Node? UpPos;
    public Node? BottomPos;
    /// <summary>Played when the pin moves; may be unset.</summary>
    public Node? liZi;
    /// <summary>The upward arrow gesture (carries an <see cref="ArrowOrbitBtn"/>).</summary>
    public Node? ToUpBtnPrefab;
    public Node? ToBottomBtnPrefab;
    /// <summary>The picture shown now: rolls done so far.</summary>
    public int index;
    /// <summary>Raised when the rolling ends.</summary>
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        for (int i = 0; i < displayArray.Length; i++) MyUGUI.FadeImmediate(displayArray[i], i == 0 ? 1f : 0f);
        if (ganMianZhang.IsAlive() && UpPos.IsAlive()) ganMianZhang.Position = UpPos.Position;
        LevelSteps.SetActive(liZi, false);
    }

    public void Play() => ShowNext();

    /// <summary>Offers the next roll, or ends after the last.</summary>
    public void ShowNext()
    {
        int i = index;
        if (i >= displayArray.Length - 1)
        {
            Finish();
            return;
        }
        bool down = i % 2 == 0;
        var template = down ? ToBottomBtnPrefab : ToUpBtnPrefab;
        var goal = down ? BottomPos : UpPos;
        var older = displayArray[i];
        var newer = displayArray[i + 1];
        index = i + 1;
        if (!template.IsAlive())
        {
            Log.Error($"{Node.Path}: no arrow template for roll {i + 1}");
            return;
        }
        var gesture = GameObjectTools.CreateEntity(template, Node);
        gesture.SetActive(true);
        gesture.Position = template.Position;
        LevelSteps.After(GestureDelay, () =>
        {
            var arrow = gesture.GetComponent<ArrowOrbitBtn>();
            if (arrow is null) return;
            arrow.Play();
            arrow.finishEvent.AddListener(() => Rolled(goal, older, newer));
        });
    }

    void Rolled(Node? goal, Node older, Node newer)
    {
        if (ganMianZhang.IsAlive() && goal.IsAlive()) ganMianZhang.MoveTo(goal.Position, RollSeconds);
        if (liZi.IsAlive())
        {
            liZi.SetActive(true);
            liZi.GetComponent<ParticleEmitter>()?.Play();
        }
        LevelSteps.After(RollSeconds, () =>
        {
            ParticleManager.SmallSuccess(newer, withSound: true, withDisplay: true);
            LevelSteps.After(FadeSeconds, () =>
            {
                MyUGUI.Fade(older, 0f, FadeSeconds);
                ShowNext();
            });
        });
    }

    /// <summary>Ends the rolling: the pin hidden first when asked.</summary>
    public void Finish()
    {
        if (IsGanMianZhangHideWhenFinish)
        {
            ganMianZhang?.GetComponent<ViewItemDisplay>()?.Hide();
            LevelSteps.After(HideFinishDelay, finEvent.Invoke);
        }
        else finEvent.Invoke();
    }
}
