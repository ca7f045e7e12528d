namespace CandyWorks.Game.Tests.platform;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Without_options_the_game_opens_Start_for_the_default_channel_and_brand()
    {
        var o = LaunchOptions.Parse([], out var error)!;
        Assert.Null(error);
        Assert.Equal(("Start", "Google", "pellimar", null, 0, false), (o.Scene, o.Channel, o.Brand, o.ScreenshotPath, o.Frames, o.ShowHelp));
    }

    [Theory]
    [InlineData(new[] { "--scene", "LV4" }, "LV4", "Google", "pellimar", null, 0)]
    [InlineData(new[] { "--channel", "Oppo", "--brand", "other" }, "Start", "Oppo", "other", null, 0)]
    [InlineData(new[] { "--screenshot", "a.png" }, "Start", "Google", "pellimar", "a.png", 30)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "5" }, "Start", "Google", "pellimar", "a.png", 5)]
    [InlineData(new[] { "--frames", "100" }, "Start", "Google", "pellimar", null, 100)]
    public void Options_set_their_values(string[] args, string scene, string channel, string brand, string? shot, int frames)
    {
        var o = LaunchOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal((scene, channel, brand, shot, frames), (o!.Scene, o.Channel, o.Brand, o.ScreenshotPath, o.Frames));
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--brand", "x" }, "--scene needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a positive whole number, not 0")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a positive whole number, not ten")]
    public void Mistakes_are_named(string[] args, string message)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Equal(message, error);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        Assert.True(LaunchOptions.Parse(["--help"], out _)!.ShowHelp);
        foreach (var option in new[] { "--scene", "--channel", "--brand", "--screenshot", "--frames", "--help", "Google", "pellimar", "xvfb-run" })
            Assert.Contains(option, LaunchOptions.HelpText, StringComparison.Ordinal);
    }
}
