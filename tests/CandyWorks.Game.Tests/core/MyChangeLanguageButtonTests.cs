/*
 * Follows a tap on a language button from end to end: the choice is stored, the native side is
 * told, the visible items refresh and the scene loads again. The first test uses the recording hub
 * and the loader's own event to observe each step, and the second restarts the host on the same
 * preference file to show that the choice lasts.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.ads;

namespace CandyWorks.Game.Tests;

public class MyChangeLanguageButtonTests
{
    [Theory]
    [InlineData("btnEn", 0, "ChangeLanguage_en", "en en Candy 60", "en en Candy 60")]
    [InlineData("btnCn", 1, "ChangeLanguage_cn", "cn cn 糖果 60", "cn cn 糖果 40")]   // the reloaded caption has its scene's size
    public void A_language_button_stores_tells_the_native_side_refreshes_and_reloads(string button, int stored, string call, string shown, string reloaded)
    {
        using var host = LanguageScene.Start();
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        var loader = MySceneLoader.Instance!;
        int reloads = 0;
        loader.loadStartEvent.AddListener(() => reloads++);
        host.RunSeconds(1.1f);   // the new loader's first fade-in holds the pointer off
        // Starting from the opposite language makes the tap change something that Shown can see.
        MyAppLanguage.Instance.Set(stored == 0 ? MyAppLanguageType.Chinese : MyAppLanguageType.English);
        MyLanguageEvent.UpdateValue();

        host.Tap(button);

        Assert.Equal(stored, host.Prefs.GetInt(MyAppLanguage.key));
        Assert.Contains(call, hub.Recorder.Calls);
        // Read before the reload has finished, so this is the old scene refreshed in place, where
        // the caption still has size 60.
        Assert.Equal(shown, LanguageScene.Shown(host));
        Assert.Equal(1, reloads);
        Assert.Equal([LanguageScene.Name], MySceneLoader.Requested);
        host.Until(() => !loader.Loading, "the reload");
        Assert.Equal(reloaded, LanguageScene.Shown(host));
    }

    [Fact]
    public void The_choice_survives_a_restart()
    {
        // A folder of its own keeps runs from sharing preferences, and lets the cleanup delete the
        // folder whole.
        string file = Path.Combine(Path.GetTempPath(), "candyworks-lang-" + Guid.NewGuid().ToString("N"), "prefs.json");
        try
        {
            // The first host has to be disposed before the second opens the same file, hence the
            // inner block.
            using (var first = LanguageScene.Start(new FilePreferenceStore(file)))
            {
                Assert.Equal("en en Candy 60", LanguageScene.Shown(first));
                first.Tap("btnCn");
            }

            using var second = LanguageScene.Start(new FilePreferenceStore(file));
            Assert.Equal("cn cn 糖果 40", LanguageScene.Shown(second));
            // Without this log line the language came from the file and not from the device.
            Assert.False(second.Log.Contains("MyLanguage system langu"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }
}
