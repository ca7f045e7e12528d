/*
 * Checks when a dress-up screen offers its finish button, for three components that decide it in
 * different ways. Each row names one component, its target types, a sequence of changed types and
 * whether the button should end up shown. The test builds a bare screen in code, raises
 * dressUpChangeEvent once per change, then waits a second and reads isShowing from the button.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.DressUpSystem;

public sealed class DressUpFinishCheckTests
{
    /// <summary>
    /// DressUpFinishCheck needs each target changed at least once: a, b, a, c passes, a three times
    /// does not, and an empty target list is not met even by four changes. DressUpFinishCheck2
    /// counts changes of target types, repeats included, up to three, so a, c, b gives two.
    /// DressUpFinishBtn takes three changes of whatever type.
    /// </summary>
    public static TheoryData<string, string[], string[], bool> Rows() => new()
    {
        { nameof(DressUpFinishCheck), ["a", "b", "c"], ["a", "a", "a"], false },
        { nameof(DressUpFinishCheck), ["a", "b", "c"], ["a", "b", "a", "c"], true },
        { nameof(DressUpFinishCheck), ["a", "b", "c"], ["a", "x", "b", "y"], false },
        { nameof(DressUpFinishCheck), [], ["a", "b", "c", "d"], false },
        { nameof(DressUpFinishCheck2), ["a"], ["a", "a", "a"], true },
        { nameof(DressUpFinishCheck2), ["a", "b"], ["a", "c", "b"], false },
        { nameof(DressUpFinishBtn), [], ["x", "y"], false },
        { nameof(DressUpFinishBtn), [], ["x", "y", "z"], true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_finish_button_is_offered_after_the_changes_its_check_counts(string check, string[] targets, string[] changes, bool shown)
    {
        using var host = GameHost.Start();
        DressUpSystemCreate2 screen = null!;
        Node button = null!;
        host.LoadScene("finish", () =>
        {
            var ui = Ui.Canvas();
            var root = ui.Child("screen").Fill();
            screen = root.AddComponent<DressUpSystemCreate2>();
            button = root.Child("finishBtn", 0, 0, 100, 100).Button().With<ViewItemDisplay>();
            // DressUpFinishBtn sits on the button itself, while the two checks sit on the screen's
            // root and reach the button through screen.finishBtn.
            if (check == nameof(DressUpFinishBtn)) button.AddComponent<DressUpFinishBtn>();
            else
            {
                screen.finishBtn = button;
                if (check == nameof(DressUpFinishCheck)) root.With<DressUpFinishCheck>(c => c.targetTypeNames.AddRange(targets));
                else root.With<DressUpFinishCheck2>(c => c.targetTypeNames.AddRange(targets));
            }
        });
        host.Step(2);
        foreach (var type in changes) screen.dressUpChangeEvent.Invoke(type, "1");
        host.RunSeconds(1f);
        Assert.Equal(shown, button.Get<ViewItemDisplay>().isShowing);
    }
}
