using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The scene's one guide overlay: a pointing hand with a circle under it, a hand that slides from a tool to
/// its target, an arrow, a left arrow, a particle circle and a tapping finger. It keeps no list of hints:
/// a hint is shown once by one of the showing operations, repeated under a key through <see cref="LoopExec"/>,
/// hidden by <see cref="End"/> (what shows) and stopped by <see cref="Cancel"/> (what repeats).
/// The line move, the finger taps and the repeating line hints keep their real-time speed whatever the
/// game's time scale, because some screens slow the game almost to a stop while a hint teaches.
/// </summary>
public sealed class Guide : Component
{
    const float LineMoveTime = 0.5f;
    const float RepeatSeconds = 2f;
    const string ArrowFadeTag = "CreateArrowAt_Fade";

    public Node? hand;
    public Node? finger;
    public Node? circle;
    public Node? ClickPosition;
    public Node? arrow;
    public Node? arrowLeft;
    public Node? particleCircle;
    public float speed;
    public bool isPointGuide;
    public bool isLineGuide;
    public Vector3 startRotate = new(0, 0, 30);
    public Vector3 endRotate = new(0, 0, -30);
    public int displayCount;
    public float clickTime = 0.1f;

    // The finger keeps tapping until End; a completion that End forces must not start the next tap.
    bool fingerTapping;
    readonly Action lineMoveDone;
    readonly Action fingerDown;
    readonly Action fingerUp;

    public Guide()
    {
        lineMoveDone = End;
        fingerDown = FingerDownDone;
        fingerUp = FingerUpDone;
    }

    /// <summary>The overlay created last in this run (kept for the run, like a static).</summary>
    public static Guide? instance
    {
        get => KitRunState.Current.guide;
        set => KitRunState.Current.guide = value;
    }

    /// <summary>The overlay of the running scene, or null when the scene has none (or it is gone).</summary>
    public static Guide? Instance => instance is { } g && g.IsAlive() ? g : null;

    /// <summary>Speed factor of the overlay's animations: 1 / the time scale, or 1 when the scale is 0 or less.</summary>
    public static float tweenTimeScale => GameTime.Scale > 0 ? 1f / GameTime.Scale : 1f;

    // Game seconds between repetitions that stay 2 s of real time at the current scale.
    static float RealTimeRepeatInterval => RepeatSeconds / tweenTimeScale;

    protected override void OnCreate()
    {
        instance = this;
        Hide(hand);
        Hide(circle);
        Hide(arrow);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // ---------------------------------------------------------------- point guides

    /// <summary>The hand and its circle at a point.</summary>
    public void CreateAt(Vector3 position)
    {
        isPointGuide = true;
        displayCount = 0;
        ShowAt(hand, position);
        ShowAt(circle, position);
        MoveClickPosition(position);
    }

    public void CreateAt(Node target) => CreateAt(target.Position);

    /// <summary>The point guide, unless the pointer is held.</summary>
    public void CreateAtPos(Vector3 position)
    {
        if (!PointerHeld) CreateAt(position);
    }

    // ---------------------------------------------------------------- line moves

    /// <summary>The hand slides once from start to end (0.5 s of real time), then the overlay ends.</summary>
    public void CreateAt2Pos(Vector3 start, Vector3 end)
    {
        isLineGuide = true;
        if (hand.IsAlive())
        {
            hand.Position = start;
            hand.SetActive(true);
            hand.CancelTweens();
            hand.MoveTo(end, LineMoveTime).WithEase(Ease.Linear).WithSpeed(tweenTimeScale).WhenDone(lineMoveDone);
        }
        MoveClickPosition(end);
    }

    public void CreateAt(Vector3 start, Vector3 end) => CreateAt2Pos(start, end);

    public void CreateAt(Node start, Node end) => CreateAt2Pos(start.Position, end.Position);

    /// <summary>A line move, unless the pointer is held.</summary>
    public void CreateAt2PosLoop(Vector3 start, Vector3 end)
    {
        if (!PointerHeld) CreateAt2Pos(start, end);
    }

    /// <summary>A line move between the transforms as they stand now, unless the pointer is held.</summary>
    public void CreateAt2TranLoop(Node start, Node end)
    {
        if (!PointerHeld) CreateAt2Pos(start.Position, end.Position);
    }

    // ---------------------------------------------------------------- repeating hints

    /// <summary>A line move from start to end, repeated every 2 s of real time under the key, following the objects as they move.</summary>
    public void CreateAtLoop(Node start, Node end, string key) =>
        Repeat(() => { if (start.IsAlive() && end.IsAlive()) CreateAt2Pos(start.Position, end.Position); }, key, realTime: true);

    /// <summary>A line move between fixed points, repeated every 2 s of real time under the key.</summary>
    public void CreateAtLoop(Vector3 start, Vector3 end, string key) => Repeat(() => CreateAt2Pos(start, end), key, realTime: true);

    /// <summary>The point guide at a fixed point, repeated every 2 s of game time under the key.</summary>
    public void CreateAtLoop(Vector3 position, string key) => Repeat(() => CreateAt(position), key, realTime: false);

    /// <summary>The point guide at the transform, repeated every 2 s of game time under the key.</summary>
    public void CreateAtLoop(Node target, string key) =>
        Repeat(() => { if (target.IsAlive()) CreateAt(target.Position); }, key, realTime: false);

    /// <summary>Stops every repeating hint under the key; what shows stays.</summary>
    public void Cancel(string key) => LoopExec.Instance.Remove(key);

    // A repetition does nothing while the pointer is held. A real-time repeat re-reads the time scale each
    // time, so a hint registered while the game was slowed keeps 2 real seconds once the game runs again.
    void Repeat(Action show, string key, bool realTime)
    {
        ActionInfo? entry = null;
        void Run()
        {
            if (entry is not null && realTime) entry.intervalTime = RealTimeRepeatInterval;
            if (!PointerHeld) show();
        }
        var loop = LoopExec.Instance;
        loop.Add(Run, realTime ? RealTimeRepeatInterval : RepeatSeconds, key);
        entry = loop.actions[^1];
    }

    // ---------------------------------------------------------------- arrows and the particle circle

    /// <summary>The arrow at a point: fades in, stays 2.5 s of game time, fades out and hides.</summary>
    public void CreateArrowAt(Vector3 position)
    {
        isPointGuide = true;
        displayCount = 0;
        ShowAt(arrow, position);
        // A new arrow must not be hidden by the timers of the one before it.
        MyDelayInvoke.Kill(ArrowFadeTag);
        if (arrow.IsAlive())
        {
            MyUGUI.Fade(arrow, 1f, 0.5f);
            MyDelayInvoke.Run(2.5f, ArrowFadeTag, ArrowFadeOut);
        }
        MoveClickPosition(position);
    }

    public void CreateArrowAt(Node target) => CreateArrowAt(target.Position);

    void ArrowFadeOut()
    {
        try
        {
            MyUGUI.Fade(arrow!, 0f, 0.5f);
            MyDelayInvoke.Run(0.5f, ArrowFadeTag, HideArrow);
        }
        catch (Exception ex)
        {
            Log.Error("arrow fade-out failed: " + ex);
        }
    }

    void HideArrow() => Hide(arrow);

    /// <summary>The left arrow at a point: fades in, and 2 s later fades out (it stays shown at alpha 0 until <see cref="End"/>).</summary>
    public void CreateLeftArrowAt(Vector3 position)
    {
        isPointGuide = true;
        displayCount = 0;
        ShowAt(arrowLeft, position);
        if (arrowLeft.IsAlive())
        {
            var group = arrowLeft.GetOrAddComponent<CanvasGroup>();
            Tweens.CancelAll(group);
            var left = arrowLeft;
            MyUGUI.Fade(left, 1f, 0.5f).WhenDone(() => MyUGUI.Fade(left, 0f, 0.5f).WithDelay(2f));
        }
        MoveClickPosition(position);
    }

    /// <summary>The particle circle at a point for 1 s of game time; <see cref="End"/> leaves it alone.</summary>
    public void CreateParticleAt(Vector3 position)
    {
        isPointGuide = true;
        ShowAt(particleCircle, position);
        MoveClickPosition(position);
        var shown = particleCircle;
        if (shown.IsAlive()) MyDelayInvoke.Run(1f, () => Hide(shown));
    }

    // ---------------------------------------------------------------- the finger

    /// <summary>Starts the finger tapping (each tap: to the first angle in 3 × <see cref="clickTime"/>, back in one), until <see cref="End"/>.</summary>
    public void HandeClick()
    {
        if (!finger.IsAlive()) return;
        fingerTapping = true;
        finger.CancelTweens();
        finger.TurnTo(startRotate, 3f * clickTime).WithSpeed(tweenTimeScale).WhenDone(fingerDown);
    }

    /// <summary>The second half of a tap.</summary>
    public void HandeClick2()
    {
        if (!finger.IsAlive()) return;
        finger.TurnTo(endRotate, clickTime).WithSpeed(tweenTimeScale).WhenDone(fingerUp);
        displayCount++;
    }

    void FingerDownDone()
    {
        if (fingerTapping) HandeClick2();
    }

    void FingerUpDone()
    {
        if (fingerTapping) HandeClick();
    }

    // ---------------------------------------------------------------- ending

    /// <summary>
    /// Ends what is showing: a running line move jumps to its end, the hand, circle and arrows hide and the finger
    /// stops. Repeating hints stay registered, and the particle circle and the click marker are left alone.
    /// </summary>
    public void End()
    {
        isPointGuide = false;
        isLineGuide = false;
        fingerTapping = false;
        if (hand.IsAlive())
        {
            hand.FinishTweens();
            hand.SetActive(false);
        }
        if (finger.IsAlive()) finger.FinishTweens();
        Hide(arrow);
        Hide(arrowLeft);
        if (circle.IsAlive())
        {
            circle.FinishTweens();
            circle.SetActive(false);
        }
    }

    // ---------------------------------------------------------------- the click marker

    // A diagnostic: says when the held pointer is inside the marker of the hint showing.
    protected override void OnUpdate()
    {
        if (!(isPointGuide || isLineGuide) || !PointerHeld || !ClickPosition.IsAlive() || ClickPosition.Rect is null) return;
        var world = Camera.Main.ScreenToWorld(Runtime.Input.PointerPosition);
        if (ClickPosition.Rect.ContainsWorldPoint(new Vector2(world.X, world.Y))) Log.Info("点上了");
    }

    // ---------------------------------------------------------------- helpers

    static bool PointerHeld => Runtime.Current.Input.PointerHeld;

    static void ShowAt(Node? part, Vector3 position)
    {
        if (!part.IsAlive()) return;
        part.Position = position;
        part.SetActive(true);
    }

    static void Hide(Node? part)
    {
        if (part.IsAlive()) part.SetActive(false);
    }

    void MoveClickPosition(Vector3 position)
    {
        if (ClickPosition.IsAlive()) ClickPosition.Position = position;
    }
}
