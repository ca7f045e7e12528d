/*
 * Runs one fruit as a chain of delayed steps: Play shows it, ShowOne arms an arrow, the traced
 * arrow calls Cut, and NextStage swaps the picture and returns to ShowOne. When the arrows run
 * out, ShowOne calls Finish instead. The arrays go by cut number, with one more picture than cuts.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One fruit: its arrow gestures are traced one at a time; after each the knife runs along its path and the fruit
/// turns to its next cut stage. The last stage hides the fruit and raises <see cref="finEvent"/>.
/// </summary>
public sealed class Lv2QieShuiGuoItemCtrl : Component
{
    public const float ShowDelay = 0.8f;
    public const float ToPathTime = 0.2f;
    public const float StageFade = 0.5f;
    public const float BackTime = 0.25f;

    public ArrowOrbitBtn[] BtnArray = [];
    public UIMovePath[] movePathArray = [];
    public Node[] DisplayArray = [];
    /// <summary>
    /// The next arrow to arm, already one past the arrow being traced.
    /// </summary>
    public int index;
    public Node? dao;
    public Node? defPos;
    public float animTime = 2f;
    public readonly GameEvent finEvent = new();

    readonly Action showOne;

    public Lv2QieShuiGuoItemCtrl() => showOne = ShowOne;

    protected override void OnStart()
    {
        for (int i = 0; i < DisplayArray.Length; i++) MyUGUI.FadeImmediate(DisplayArray[i], i == 0 ? 1f : 0f);
    }

    public void Play()
    {
        GetComponent<ViewItemDisplay>()?.Show();
        MyDelayInvoke.Run(ShowDelay, showOne);
    }

    public void ShowOne()
    {
        if (!this.IsAlive()) return;
        if (index >= BtnArray.Length)
        {
            Finish();
            return;
        }
        // The listener needs its own copy, since index moves on before the trace ends: the first
        // arrow must call Cut(0) while index is 1.
        int i = index;
        var btn = BtnArray[i];
        btn.Play();
        btn.finishEvent.AddListener(() => Cut(i));
        index++;
    }

    void Cut(int i)
    {
        if (!dao.IsAlive() || i >= movePathArray.Length) return;
        var path = movePathArray[i];
        dao!.MoveTo(path.GetFirstPos(), ToPathTime);
        MyDelayInvoke.Run(ToPathTime, () =>
        {
            path.Move();
            // animTime must outlast the knife's run; the scene's paths take 1.2 s of the default 2
            // s.
            MyDelayInvoke.Run(animTime, () => NextStage(i));
        });
    }

    void NextStage(int i)
    {
        if (!this.IsAlive()) return;
        // Cut 0 fades picture 0 out and picture 1 in.
        if (i + 1 < DisplayArray.Length)
        {
            MyUGUI.Fade(DisplayArray[i], 0f, StageFade);
            MyUGUI.Fade(DisplayArray[i + 1], 1f, StageFade);
            LevelSteps.SmallSuccess(DisplayArray[i + 1]);
        }
        if (dao.IsAlive() && defPos.IsAlive()) dao!.MoveTo(defPos!.Position, BackTime);
        // Waits until the knife is back; after the last cut this call ends the fruit.
        MyDelayInvoke.Run(BackTime, showOne);
    }

    public void Finish()
    {
        GetComponent<ViewItemDisplay>()?.Hide();
        finEvent.Invoke();
    }
}
