/*
 * Lets the player move, size and turn a copy of a board piece before it goes back. PickUp clones
 * the piece under content and starts a drag at once; from then on OnUpdate moves the hand by the
 * pointer's change in world position until release. A release over nothing firm, or a press on the
 * background, hands over to PuzzleCtrl.OperateEnd, while a firm block stays on the arm with its
 * controls faded in. Sizing goes through the slider to the copy's PuzzleItem, whereas turning
 * rotates content, the copy's parent.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The operating arm of the building board: a copy of the block taken, under a hand that follows the pointer,
/// with a size slider, size and turn buttons and a rotation dial. Letting the copy go where it touches nothing,
/// or pressing the arm's background, puts it back on the board.
/// </summary>
public sealed class OperatingArmCtrl : Component
{
    public const float FadeTime = 0.2f;
    public const float ScaleStep = 0.1f;
    public const float TurnStep = 30f;
    public const float SpringStrength = 0.2f;
    public const float CentreMoveTime = 0.5f;

    public Node? hand;
    public Node? bg;
    public Node? content;
    public Slider? scaleSlider;
    public Button? scaleAddBtn;
    public Button? scaleReduceBtn;
    public RotateBtn? rotateBtn;
    public Button? rotateRightBtn;
    public Button? rotateLeftBtn;
    public Node? centerPos;
    /// <summary>
    /// Pointer position in world space at the last step; each move adds only the difference, so it
    /// must be refreshed whenever a drag starts.
    /// </summary>
    public Vector3 lastMousePos;
    [NotSerialized] public Tween tweener1;
    [NotSerialized] public Tween tweener2;
    public bool isActive;
    /// <summary>
    /// True only while the block follows the pointer; isActive can stay true after release, when
    /// the block rests on the arm.
    /// </summary>
    public bool isDraging;
    /// <summary>
    /// PuzzleItem of the current copy, not of the board piece; null when the piece has none, and
    /// then any release ends the operation.
    /// </summary>
    [SceneOptional] public PuzzleItem? dragItem;

    protected override void OnStart()
    {
        if (hand.IsAlive()) hand.GetOrAddComponent<PointerDown>().trigger.AddListener(ClickHand);
        if (bg.IsAlive()) bg.GetOrAddComponent<PointerDown>().trigger.AddListener(ClickBG);
        scaleSlider?.OnValueChanged.AddListener(ScaleValueChange);
        scaleAddBtn?.OnClick.AddListener(ScaleValueAdd);
        scaleReduceBtn?.OnClick.AddListener(ScaleValueReduce);
        rotateRightBtn?.OnClick.AddListener(RotateRight);
        rotateLeftBtn?.OnClick.AddListener(RotateLeft);
        rotateBtn?.onValueChanged.AddListener(RotateChange);
    }

    Vector3 PointerWorld => CoordinateConversion.Screen2World(Runtime.Input.PointerPosition);

    public void PickUp(Node piece)
    {
        if (!content.IsAlive() || !hand.IsAlive()) return;
        // Counts down so that removing a child cannot shift the ones still to be visited.
        for (int i = content.ChildCount - 1; i >= 0; i--) content.GetChild(i).Destroy();
        GetComponent<ViewItemDisplay>()?.Show();
        hand.Position = piece.Position;
        var copy = Node.Instantiate(piece, content, keepWorld: true);
        copy.Position = piece.Position;
        // World angles are set after parenting, so the copy matches the piece even if content is
        // still turned from an earlier block.
        copy.EulerAngles = piece.EulerAngles;
        copy.LocalScale = piece.LocalScale;
        dragItem = copy.GetComponent<PuzzleItem>();
        if (dragItem is not null) dragItem.isActive = true;
        lastMousePos = PointerWorld;
        isActive = true;
        DragInit();
        if (scaleSlider is not null && dragItem is not null) scaleSlider.Value = dragItem.scaleValue;
    }

    /// <summary>
    /// Returns the copy still parented to content, without detaching it, or null when there is
    /// none.
    /// </summary>
    public Node? PickDown()
    {
        ViewHide();
        isDraging = false;
        isActive = false;
        return content.IsAlive() && content.ChildCount > 0 ? content.GetChild(0) : null;
    }

    public void ViewHide() => GetComponent<ViewItemDisplay>()?.Hide();

    /// <summary>The hand to the screen's centre, and the block put back there.</summary>
    public void MoveToCenter()
    {
        if (!hand.IsAlive() || !centerPos.IsAlive()) return;
        // The arm stays active during the move; the operation ends and the flags clear only on
        // arrival.
        hand.MoveTo(centerPos.Position, CentreMoveTime).WhenDone(() =>
        {
            PuzzleCtrl.Instance.OperateEnd();
            if (centerPos.IsAlive()) lastMousePos = centerPos.Position;
            isActive = false;
            isDraging = false;
        });
    }

    protected override void OnUpdate()
    {
        if (!isActive || !isDraging) return;
        var input = Runtime.Input;
        if (input.PointerReleasedThisFrame)
        {
            DragEnd();
            if (dragItem is null || !dragItem.isFirm) PuzzleCtrl.Instance.OperateEnd();
            return;
        }
        if (!input.PointerHeld || !hand.IsAlive()) return;
        var now = PointerWorld;
        hand.Position += now - lastMousePos;
        lastMousePos = now;
    }

    public void ClickHand()
    {
        // PickUp already starts a drag, so a press during one must not reset the reference point.
        if (isDraging) return;
        DragStart();
        lastMousePos = PointerWorld;
    }

    public void ClickBG() => PuzzleCtrl.Instance.OperateEnd();

    // ---------------------------------------------------------------- the controls fade out while the block moves

    public void DragStart()
    {
        isDraging = true;
        FadeControls(0f, FadeTime);
    }

    public void DragEnd()
    {
        isDraging = false;
        FadeControls(1f, FadeTime);
    }

    public void DragInit()
    {
        isDraging = true;
        FadeControls(0f, 0f);
        rotateBtn?.ResetPos();
    }

    void FadeControls(float alpha, float duration)
    {
        // Stops the earlier fades first, so a quick grab and release do not leave two tweens
        // driving the same alpha.
        tweener1.Cancel();
        tweener2.Cancel();
        tweener1 = Fade(scaleSlider, alpha, duration);
        tweener2 = Fade(rotateBtn, alpha, duration);
    }

    static Tween Fade(Component? control, float alpha, float duration)
    {
        if (control is null) return default;
        var group = control.GetOrAddComponent<CanvasGroup>();
        if (duration <= 0f)
        {
            group.Alpha = alpha;
            return default;
        }
        return group.FadeTo(alpha, duration);
    }

    // ---------------------------------------------------------------- size and turn

    public void ScaleValueChange(float value) => dragItem?.ScaleChange(value);

    public void ScaleValueAdd() => StepScale(ScaleStep, scaleAddBtn);

    public void ScaleValueReduce() => StepScale(-ScaleStep, scaleReduceBtn);

    void StepScale(float step, Button? pressed)
    {
        MyPlaySound.Play("doudou");
        // Steps from the block's own scale, for example 1.0 to 1.1; the slider's change listener
        // then applies it to the block.
        if (scaleSlider is not null && dragItem is not null) scaleSlider.Value = dragItem.scaleValue + step;
        if (pressed is not null) MyUGUI.Spring(pressed.Node, SpringStrength);
    }

    public void RotateRight() => Turn(-TurnStep, rotateRightBtn);

    public void RotateLeft() => Turn(TurnStep, rotateLeftBtn);

    void Turn(float degrees, Button? pressed)
    {
        MyPlaySound.Play("doudou");
        if (content.IsAlive()) content.LocalEulerAngles += new Vector3(0, 0, degrees);
        if (pressed is not null) MyUGUI.Spring(pressed.Node, SpringStrength);
    }

    public void RotateChange(float value)
    {
        // Sets an absolute angle, unlike the buttons: two left turns from 0 give 60, and a dial
        // value of 45 then makes it 45, not 105.
        if (content.IsAlive()) content.LocalEulerAngles = new Vector3(0, 0, value);
    }
}
