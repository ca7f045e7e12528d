using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A tool that shows its trace-the-arrow button while it is held (pressed even unarmed) and hides it at home.</summary>
public class DragItemWithArrowBtn : DragItem
{
    public ArrowOrbitBtn? btn;

    protected override void OnStart()
    {
        base.OnStart();
        MyUGUI.FadeWithRay(btn, 0f, 0f);
    }

    public override void DragStart()
    {
        base.DragStart();
        MyUGUI.FadeWithRay(btn, 1f, 0.2f);
    }

    public override void BackHomeSetting(float duration)
    {
        base.BackHomeSetting(duration);
        MyUGUI.FadeWithRay(btn, 0f, 0.2f);
    }

    public void ChangeArrowBtn(ArrowOrbitBtn btnNew)
    {
        btn = btnNew;
        if (isActive) MyUGUI.FadeWithRay(btn, 1f, 0.2f);
    }
}
