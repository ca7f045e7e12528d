using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Drives the UI kit's second page: it folds the scaled box's scale into its size at the start; then every 2 s it
/// shows or hides the two views, turns the paged table, moves the radio choice, shoots a candy across and swishes the
/// knife, and now and then scrolls the list back up, sweeps the title, brings the closed card back and plays a clock.
/// </summary>
public sealed class UIDemoPartsCycle : Component
{
    public ViewController? viewController;
    public MyScreenShowCtrl? screenShow;
    public ScrollRectTable? table;
    public List<GroupBtn> radios = [];
    public SampleScrollView? scrollList;
    public ViewItemDisplay? closeCard;
    public TitleDisplay2? titleReveal;
    public ClockCtrl? clock;
    public ClockCtrl2? clock2;
    public PrefabCreater? shooter;
    public KnifeAnim? knife;
    public ChangeScaleScript? sizer;

    public float beat = 2f;

    System.Numerics.Vector3 maskStart, sparkleStart;

    protected override void OnStart()
    {
        table?.Init();
        sizer?.ChangeScale();
        if (titleReveal is { mask: { } mask, effect: { } sparkle })
        {
            maskStart = mask.Position;
            sparkleStart = sparkle.Position;
        }
        StartRoutine(Cycle());
    }

    // The list fills its cells on its first frame; the page stacks them in a column, top first, as a layout would.
    void StackList()
    {
        if (scrollList?.content is not { } content) return;
        float step = scrollList.btnHeight, top = (content.ChildCount - 1) * step * 0.5f;
        for (int i = 0; i < content.ChildCount; i++) content.GetChild(i).EnsureRect().AnchoredPosition = new System.Numerics.Vector2(0, top - step * i);
    }

    // The reveal runs once from where its mask and sparkle stand, so each sweep starts them from the left again.
    void SweepTitle()
    {
        if (titleReveal is not { mask: { } mask, effect: { } sparkle }) return;
        mask.Position = maskStart;
        sparkle.Position = sparkleStart;
        titleReveal.Play();
    }

    IEnumerator Cycle()
    {
        yield return null;
        StackList();
        for (int round = 0; ; round++)
        {
            yield return Wait.Seconds(beat);
            bool show = round % 2 == 0;
            if (show) viewController?.Play();
            else viewController?.End();
            if (show) screenShow?.Play();
            else screenShow?.End();
            if (table is not null)
            {
                // Forward to the last page, then back to the first.
                if (round % 4 < 2) table.MoveLeft();
                else table.MoveRight();
            }
            if (radios.Count > 0) radios[round % radios.Count].Click();
            shooter?.Shot();
            knife?.Play();
            if (round % 3 == 0)
            {
                scrollList?.ToTop();
                SweepTitle();
                if (closeCard is { isShowing: false }) closeCard.Show();
            }
            if (round % 3 == 1) clock?.Play();
            if (round % 3 == 2) clock2?.Play();
        }
    }
}
