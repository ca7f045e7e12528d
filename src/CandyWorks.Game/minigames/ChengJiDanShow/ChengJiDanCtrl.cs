using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The scripted report card: the player's score counts up in jumps while the player's row (row 5) climbs past the
/// rows above it, one a jump; then particles burst and the show ends. The numbers are the show's own.
/// </summary>
public sealed class ChengJiDanCtrl : Component
{
    public const int PlayerRow = 5;
    public const float CountTime = 1.5f;
    public const float SwapTime = 1f;

    public Node?[] items = [];
    public Text?[] Rankings = [];
    public Text? scoreTxt;
    public int score = 1000;
    public int scoreStart;
    public int scoreNew;
    public float scoreChangeStartTime;
    public float scoreChangeSpendTime;
    public ParticleEmitter?[] liZiArray = [];
    public readonly GameEvent finEvent = new();

    /// <summary>The full show's counts, one a jump; each jump after the first also swaps the player's row one up.</summary>
    public static readonly int[] PlayTargets = [1100, 1250, 1500, 1650, 1850];

    protected override void OnStart()
    {
        ShowScore();
        scoreNew = score;
        foreach (var p in liZiArray) GameObjectTools.SetActive(p, false);
    }

    public void ScoreChange(int value, float duration)
    {
        scoreStart = score;
        scoreNew = value;
        scoreChangeStartTime = GameTime.Now;
        scoreChangeSpendTime = duration;
        // A count of no length is at its end at once.
        if (duration <= 0f)
        {
            score = value;
            ShowScore();
        }
    }

    protected override void OnUpdate()
    {
        if (score == scoreNew || !LimitExec.Instance.IsUsable("NumChange", 0.01f, this)) return;
        score = CountAt(GameTime.Now - scoreChangeStartTime, scoreChangeSpendTime, scoreStart, scoreNew);
        ShowScore();
        if (LimitExec.Instance.IsUsable("NumChangeSound", 0.1f, this)) MyPlaySound.Play("dianji");
    }

    /// <summary>The running count after <paramref name="elapsed"/> seconds of a count lasting <paramref name="duration"/>: rounded half to even, never past the target.</summary>
    public static int CountAt(float elapsed, float duration, int from, int to)
    {
        if (duration <= 0f) return to;
        int value = (int)Math.Round(elapsed / duration * (to - from) + from, MidpointRounding.ToEven);
        if (to >= from ? value > to : value < to) value = to;
        return value;
    }

    void ShowScore()
    {
        if (scoreTxt is not null) scoreTxt.Content = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ChangePos(int i, int j)
    {
        if (i >= items.Length || j >= items.Length || !items[i].IsAlive() || !items[j].IsAlive()) return;
        if (i < Rankings.Length && j < Rankings.Length && Rankings[i] is { } ri && Rankings[j] is { } rj)
            (ri.Content, rj.Content) = (rj.Content, ri.Content);
        var a = items[i]!;
        var b = items[j]!;
        var pa = a.Position;
        var pb = b.Position;
        a.MoveTo(pb, SwapTime);
        b.MoveTo(pa, SwapTime);
    }

    /// <summary>The full show: five jumps, the player's row from the bottom to the top.</summary>
    public void Play() => Script(PlayTargets.Length);

    /// <summary>The short show: three jumps, the player's row to the second place.</summary>
    public void Play2() => Script(3);

    // Jump k counts to its target over 1.5 s; from the second on it swaps the player's row with the row above.
    // After the last count comes one more swap, then the particles.
    void Script(int counts)
    {
        for (int k = 0; k < counts; k++)
        {
            int jump = k;
            MyDelayInvoke.Run(CountTime * k, () =>
            {
                if (jump > 0) ChangePos(PlayerRow, PlayerRow - jump);
                ScoreChange(PlayTargets[jump], CountTime);
            });
        }
        float last = CountTime * counts;
        MyDelayInvoke.Run(last, () => ChangePos(PlayerRow, PlayerRow - counts));
        MyDelayInvoke.Run(last + 0.5f, Burst);
        MyDelayInvoke.Run(last + 2.5f, () =>
        {
            foreach (var p in liZiArray) p?.Stop();
            Finish();
        });
    }

    void Burst()
    {
        foreach (var p in liZiArray)
        {
            if (!p.IsAlive()) continue;
            p.Node.SetActive(true);
            p.Play();
        }
        MyPlaySound.SmallSuccess();
    }

    public void Test()
    {
        ScoreChange(1300, 2f);
        MyDelayInvoke.Run(2f, () => ChangePos(PlayerRow, PlayerRow - 1));
    }

    public void Finish() => finEvent.Invoke();
}
