/*
 * Hands the button's category tag to whichever dress-up controller modelManager holds, on a tap
 * or, once InitInvoke has run, on a drag.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A category button: a tap, or a drag across the list it sits in, chooses its category.</summary>
public sealed class DressUpClass1BtnClick : Component
{
    public const float InitDelay = 0.1f;

    public Node? modelManager;

    readonly Action click;

    public DressUpClass1BtnClick() => click = Click;

    protected override void OnCreate() => GetOrAddComponent<Button>().OnClick.AddListener(click);

    protected override void OnStart() => Invoke(nameof(InitInvoke), InitDelay);

    public void InitInvoke()
    {
        if (GetComponent<DragDirectionCheckBtn>() is not { } check) return;
        // The listener goes on the axis opposite the flag: checkVertical alone adds only the
        // horizontal one.
        if (check.checkVertical) check.AddHorizontalListener(click);
        if (check.checkHorizontal) check.AddVerticalListener(click);
    }

    public void Click()
    {
        if (!modelManager.IsAlive() || GetComponent<DressUpDataItem>() is not { } tag) return;
        // DressUpSystemCreate2 takes precedence and receives the whole tag; DressUpSystemCreate3
        // gets only its type name.
        if (modelManager.GetComponent<DressUpSystemCreate2>() is { } dressing) dressing.ChangeClass1(tag);
        else modelManager.GetComponent<DressUpSystemCreate3>()?.ChangeClass1(tag.typeName);
    }
}
