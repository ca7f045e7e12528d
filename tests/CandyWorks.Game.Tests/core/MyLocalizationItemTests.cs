/*
 * Checks that localised items show the stored language at scene start and follow the language
 * event later. LanguageScene.Shown sums up the scene in one string that ends with the caption and
 * its font size. Changing the language takes two calls in this order: Set stores it, then
 * MyLanguageEvent.UpdateValue makes enabled items read it again.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class MyLocalizationItemTests
{
    [Theory]
    [InlineData(MyAppLanguageType.English, "en en Candy 60")]
    [InlineData(MyAppLanguageType.Chinese, "cn cn 糖果 40")]          // no Chinese font size: the size stays
    public void Items_show_the_stored_language_before_the_first_frame(MyAppLanguageType language, string shown)
    {
        // The language is stored before the host starts, and no step follows, so the items must be
        // right as soon as the scene is built.
        var prefs = new PreferenceStore();
        prefs.SetInt(MyAppLanguage.key, (int)language);
        using var host = LanguageScene.Start(prefs);

        Assert.Equal(shown, LanguageScene.Shown(host));
    }

    [Fact]
    public void The_language_event_switches_texts_pictures_and_objects_of_enabled_items_only()
    {
        using var host = LanguageScene.Start();
        Assert.Equal("en en Candy 60", LanguageScene.Shown(host));
        var caption = host.Find("caption");
        // Only the component is disabled and its node stays active; that is enough to keep it from
        // the event, which leaves two receivers in the log.
        caption.Get<MyLocalizationTextItem>().Enabled = false;

        MyAppLanguage.Instance.Set(MyAppLanguageType.Chinese);
        MyLanguageEvent.UpdateValue();

        Assert.Equal("cn cn Candy 60", LanguageScene.Shown(host));
        Assert.Equal(2, host.Log.Count(" Receive message: UpdateValue"));

        // Items receive and log an event of another name too, but what they show does not change.
        MyLanguageEvent.Trigger("Other");
        Assert.Equal(2, host.Log.Count(" Receive message: Other"));
        Assert.Equal("cn cn Candy 60", LanguageScene.Shown(host));
    }

    [Fact]
    public void An_item_switched_off_while_the_language_changed_shows_the_new_one_when_it_is_on_again()
    {
        using var host = LanguageScene.Start();
        var caption = host.Find("caption");
        caption.SetActive(false);
        MyAppLanguage.Instance.Set(MyAppLanguageType.Chinese);
        MyLanguageEvent.UpdateValue();
        Assert.Equal("Candy", caption.Get<Text>().Content);

        // Switching on has to read the stored language again, since the event passed while the
        // node was off.
        caption.SetActive(true);
        Assert.Equal("糖果", caption.Get<Text>().Content);
        Assert.Equal(60, caption.Get<Text>().FontSize);
    }

    [Fact]
    public void An_item_without_what_it_drives_says_so_and_the_others_go_on()
    {
        using var host = GameHost.Start();
        host.LoadScene("Bare", () =>
        {
            // These nodes lack the text and the image their items drive. Both log lines must
            // appear, so the first failure does not stop the second item.
            new Node("noText").AddComponent<MyLocalizationTextItem>();
            new Node("noImage").AddComponent<MyLocalizationImageItem>();
        });
        host.Step();

        Assert.True(host.Log.Contains("noText: a localised text needs a text"));
        Assert.True(host.Log.Contains("noImage: a localised picture needs an image"));
    }
}
