/*
 * Checks how MyAppLanguage chooses and keeps the language. With no stored key, Get derives it from
 * the device language, logs that and writes it to the preferences; later calls read the stored
 * number. Set writes the number directly, so the device is not asked.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class MyAppLanguageTests
{
    /// <summary>
    /// Names that begin with Chinese, in either letter case and with or without an ending, give
    /// Chinese; the other names here, Unknown among them, fall back to English.
    /// </summary>
    [Theory]
    [InlineData("ChineseTraditional", MyAppLanguageType.Chinese)]
    [InlineData("ChineseSimplified", MyAppLanguageType.Chinese)]
    [InlineData("Chinese", MyAppLanguageType.Chinese)]
    [InlineData("chinese_hk", MyAppLanguageType.Chinese)]
    [InlineData("French", MyAppLanguageType.English)]
    [InlineData("English", MyAppLanguageType.English)]
    [InlineData("Unknown", MyAppLanguageType.English)]
    public void On_a_fresh_install_the_device_language_decides_and_is_stored(string device, MyAppLanguageType expected)
    {
        using var host = GameHost.Start();
        host.Runtime.SystemLanguage = device;
        var language = MyAppLanguage.Instance;
        Assert.False(language.HasKey());

        Assert.Equal(expected, language.Get());

        Assert.Equal((int)expected, host.Prefs.GetInt(MyAppLanguage.key));
        Assert.Equal(expected, language.myAppLanguageType);
        Assert.True(host.Log.Contains("MyLanguage system langu" + device));
        Assert.Equal(expected == MyAppLanguageType.Chinese, MyAppLanguage.IsChinese);

        // The device now reports the opposite language, so a second look at it would change the
        // result and add a second log line.
        host.Runtime.SystemLanguage = expected == MyAppLanguageType.Chinese ? "French" : "ChineseSimplified";
        Assert.Equal(expected, language.Get());   // stored once, read from then on
        Assert.Equal(1, host.Log.Count("MyLanguage system langu"));
    }

    [Fact]
    public void A_set_language_is_stored_as_its_number()
    {
        using var host = GameHost.Start();
        MyAppLanguage.Instance.Set(MyAppLanguageType.Chinese);
        // These numbers are what lies in players' preferences: renumbering the enum would switch
        // the language of existing installs.
        Assert.Equal(1, host.Prefs.GetInt("MyAppLanguage"));
        MyAppLanguage.Instance.Set(MyAppLanguageType.English);
        Assert.Equal(0, host.Prefs.GetInt("MyAppLanguage"));
        Assert.Equal(MyAppLanguageType.English, MyAppLanguage.Instance.Get());
    }
}
