/*
 * Pins down the game's command line: LaunchOptions.Parse turns the arguments into a set of
 * options, or returns null and names the mistake in its out parameter. The tests cover the
 * defaults, the values, the exact error messages, the typed channel and brand, and the help text.
 * They need no host, because parsing works on the arguments alone.
 */
namespace CandyWorks.Game.Tests.platform;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Without_options_the_game_opens_Start_for_the_default_channel_and_brand()
    {
        var o = LaunchOptions.Parse([], out var error)!;
        Assert.Null(error);
        Assert.Equal(("Start", "Google", "pellimar", null, 0, false, false), (o.Scene, o.Channel, o.Brand, o.ScreenshotPath, o.Frames, o.ShowHelp, o.TestTriggers));
    }

    /// <summary>
    /// Names are accepted in any case but kept as typed: "honorhaiwai" stays in lower case. A
    /// screenshot without a frame count gets 30 frames, while a given count such as 5 wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "LV4" }, "LV4", "Google", "pellimar", null, 0)]
    [InlineData(new[] { "--channel", "Oppo", "--brand", "Orbelune" }, "Start", "Oppo", "Orbelune", null, 0)]
    [InlineData(new[] { "--channel", "honorhaiwai", "--brand", "TOSVANEL" }, "Start", "honorhaiwai", "TOSVANEL", null, 0)]
    [InlineData(new[] { "--screenshot", "a.png" }, "Start", "Google", "pellimar", "a.png", 30)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "5" }, "Start", "Google", "pellimar", "a.png", 5)]
    [InlineData(new[] { "--frames", "100" }, "Start", "Google", "pellimar", null, 100)]
    [InlineData(new[] { "--test-triggers", "--scene", "LV1" }, "LV1", "Google", "pellimar", null, 0, true)]
    public void Options_set_their_values(string[] args, string scene, string channel, string brand, string? shot, int frames, bool triggers = false)
    {
        var o = LaunchOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal((scene, channel, brand, shot, frames, triggers), (o!.Scene, o.Channel, o.Brand, o.ScreenshotPath, o.Frames, o.TestTriggers));
    }

    /// <summary>
    /// An option is not taken as the value of the one before it, so "--scene --brand x" reports a
    /// missing scene. The channel "2" is refused as well, though a plain enum parse would accept a
    /// number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--brand", "x" }, "--scene needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a positive whole number, not 0")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a positive whole number, not ten")]
    [InlineData(new[] { "--channel", "Huawei" }, "--channel must be one of Google, Tencent, Honor, HonorHaiWai, Oppo, Vivo, All, not Huawei")]
    [InlineData(new[] { "--channel", "2" }, "--channel must be one of Google, Tencent, Honor, HonorHaiWai, Oppo, Vivo, All, not 2")]
    [InlineData(new[] { "--brand", "other" }, "--brand must be one of pellimar, Tosvanel, Orbelune, all, not other")]
    public void Mistakes_are_named(string[] args, string message)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        // The whole message is compared, so adding or reordering a channel or brand changes the
        // expected text here too.
        Assert.Equal(message, error);
    }

    [Theory]
    [InlineData(new string[0], ADType.Google, CompanyType.pellimar)]
    [InlineData(new[] { "--channel", "honorhaiwai", "--brand", "orbelune" }, ADType.HonorHaiWai, CompanyType.Orbelune)]
    [InlineData(new[] { "--channel", "All" }, ADType.All, CompanyType.pellimar)]
    public void The_channel_and_brand_are_read_as_the_ad_hub_takes_them(string[] args, ADType channel, CompanyType brand)
    {
        var o = LaunchOptions.Parse(args, out _)!;
        // The typed properties settle the spelling: "honorhaiwai" becomes ADType.HonorHaiWai.
        Assert.Equal((channel, brand), (o.ChannelType, o.BrandType));
    }

    [Fact]
    public void Help_lists_every_option()
    {
        Assert.True(LaunchOptions.Parse(["--help"], out _)!.ShowHelp);
        // The list also holds a channel, a brand and a tool name, and the search is
        // case-sensitive.
        foreach (var option in new[] { "--scene", "--channel", "--brand", "--screenshot", "--frames", "--test-triggers", "--help", "Google", "pellimar", "xvfb-run" })
            Assert.Contains(option, LaunchOptions.HelpText, StringComparison.Ordinal);
    }
}
