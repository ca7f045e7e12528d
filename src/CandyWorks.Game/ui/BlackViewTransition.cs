using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Switches from one canvas of a scene to another behind a fade through black: 0.5 s to black, the switch, 0.5 s
/// back; messages before the switch and at the end.
/// </summary>
public sealed class BlackViewTransition : Component
{
    /// <summary>Sorting order of the black when the transition has no canvas above it and brings its own.</summary>
    public const int OwnCanvasOrder = 1000;

    public Node? canvasOld;
    public Node? canvasNew;
    public MyMessage beforeOpenMsg = new();
    public MyMessage afterOpenMsg = new();

    public void Play()
    {
        var parent = canvasOld.IsAlive() ? canvasOld : Node;
        var canvas = parent.GetComponentInParent<Canvas>();
        Node black;
        if (canvas is not null)
        {
            black = new Node("blackGO", canvas.Node);
            black.EnsureRect();
            black.LocalScale = System.Numerics.Vector3.One;
            black.LocalPosition = System.Numerics.Vector3.Zero;
            MyUGUI.ToFullScreen(black);
        }
        // Without a canvas above, the black is a screen-wide canvas of its own over everything.
        else black = Ui.Canvas("blackGO", OwnCanvasOrder);
        black.AddComponent<Image>().Color = Color.Black;
        black.AddComponent<DestroyByTime>().time = 1f;
        var group = black.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.FadeTo(1f, 0.5f).WhenDone(() =>
        {
            if (group.IsAlive()) group.FadeTo(0f, 0.5f);
            if (this.IsAlive()) Step2();
        });
        Invoke(nameof(AfterMsg), 1f);
    }

    public void Play(Action centerAction, Action finAction)
    {
        Play();
        MyDelayInvoke.Run(0.5f, centerAction);
        MyDelayInvoke.Run(1f, finAction);
    }

    public void Step2()
    {
        beforeOpenMsg.SendMessage();
        if (canvasOld.IsAlive())
        {
            canvasOld.SetActive(false);
            var group = canvasOld.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
            foreach (var p in canvasOld.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) p.Stop();
        }
        if (canvasNew.IsAlive())
        {
            canvasNew.SetActive(true);
            var group = canvasNew.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 1f;
            group.BlocksRaycasts = true;
        }
    }

    public void AfterMsg()
    {
        if (afterOpenMsg.TargetGO.IsAlive()) afterOpenMsg.SendMessage();
    }

    /// <summary>The scene's first transition, or a new one on an object "BlackView".</summary>
    public static BlackViewTransition GetActiveBlackView() =>
        Runtime.Current.Scenes.FindFirst<BlackViewTransition>() ?? new Node("BlackView").AddComponent<BlackViewTransition>();

    public void Clear()
    {
        canvasOld = null;
        canvasNew = null;
        beforeOpenMsg = new MyMessage();
        afterOpenMsg = new MyMessage();
    }
}
