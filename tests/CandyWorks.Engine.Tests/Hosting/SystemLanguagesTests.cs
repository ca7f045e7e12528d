/*
 * Checks how SystemLanguages.FromCulture names the language of a culture. Script or region decides
 * between ChineseSimplified and ChineseTraditional, a bare zh stays plain Chinese, and a region
 * after another language, as in en-US, plays no part in the name.
 */
using System.Globalization;

namespace CandyWorks.Engine.Tests.Hosting;

public class SystemLanguagesTests
{
    [Theory]
    [InlineData("zh-Hans-CN", "ChineseSimplified")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("en-US", "English")]
    [InlineData("fr-FR", "French")]
    [InlineData("de", "German")]
    [InlineData("", "Unknown")]
    public void A_culture_gives_the_language_by_its_english_name(string culture, string language)
    {
        Assert.Equal(language, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }
}
