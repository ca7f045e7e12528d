/*
 * Plays levels 1 to 10 in order on one preference store, so stock and finished flags left by one
 * level are there for the next. Each level gets its own player, disposed at the end of its block
 * before the next one starts. After the last tap of a level, NoErrors reads that run's log, so it
 * has to be called while the player is still alive.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Every level of the game played to its Next button, one after the other, on one save.</summary>
static class LevelRuns
{
    public static void FinishEvery(PreferenceStore store)
    {
        using (var one = new Lv1Play(prefs: store))
        {
            one.UpToTheKnife().Cut(4);
            one.WaitFor(() => one.Shown("nextBtn"), "the Next button of level 1");
            one.Host.Tap(one.At("nextBtn"));
            NoErrors(one.Host, "level 1");
        }
        using (var two = new Lv2Player(prefs: store))
        {
            // PlayFinish taps Next itself, so no separate tap follows here.
            two.PlayStove().PlayMoulds().PlayFridge().PlayFinish();
            NoErrors(two.Host, "level 2");
        }
        using (var three = new Lv3Player(prefs: store))
        {
            three.PlaySugar().PlayMachine().Colour(2).PlayDone();
            NoErrors(three.Host, "level 3");
        }
        using (var four = new Lv4Player(prefs: store))
        {
            four.PlayToFridge().PlayFridge().PlayFinish();
            NoErrors(four.Host, "level 4");
        }
        using (var five = new Lv5Player(prefs: store))
        {
            five.PlayToSpinner((3, 2)).PlaySpinner();
            // From this level on, the player's chain stops short of the tap on Next, which is made
            // here.
            five.Host.Tap("nextBtn");
            NoErrors(five.Host, "level 5");
        }
        using (var six = new Lv6Player(prefs: store))
        {
            six.PlayToNext();
            six.Host.Tap("nextBtn");
            NoErrors(six.Host, "level 6");
        }
        using (var seven = new Lv7Player(prefs: store))
        {
            seven.PlayToNext();
            seven.Host.Tap("nextBtn");
            NoErrors(seven.Host, "level 7");
        }
        using (var eight = new Lv8Player(prefs: store))
        {
            eight.PlayToNext();
            eight.Host.Tap("nextBtn");
            NoErrors(eight.Host, "level 8");
        }
        using (var nine = new Lv9Player(prefs: store))
        {
            nine.PlayToNext();
            nine.Host.Tap("nextBtn");
            NoErrors(nine.Host, "level 9");
        }
        using (var ten = new Lv10Player(prefs: store))
        {
            ten.PlayToNext();
            ten.Host.Tap("nextBtn");
            NoErrors(ten.Host, "level 10");
        }
    }

    static void NoErrors(HeadlessHost host, string level)
    {
        // Three messages are enough to explain a failure; the cap cannot hide one, since a single
        // error already makes the count non-zero.
        var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Take(3).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, level + ":\n" + string.Join("\n", errors));
    }
}
