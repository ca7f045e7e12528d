using System.Globalization;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the desktop program was started with: the first scene, the build's store channel and brand, and a
/// screenshot run. The program puts it into the run as a service; game code reads it with <see cref="Current"/>.
/// </summary>
public sealed record LaunchOptions
{
    public const string DefaultChannel = "Google";
    public const string DefaultBrand = "pellimar";

    public string Scene { get; init; } = CandyGame.FirstScene;
    /// <summary>The store channel this build is for.</summary>
    public string Channel { get; init; } = DefaultChannel;
    /// <summary>The brand this build is published under.</summary>
    public string Brand { get; init; } = DefaultBrand;
    /// <summary>Write a PNG of the window here after <see cref="Frames"/> frames, then quit.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Frames to run before quitting; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }
    public bool ShowHelp { get; init; }
    /// <summary>The base address of the publisher's servers (http or https); none asks no server.</summary>
    public string? PromoHost { get; init; }
    /// <summary>The ad hub's test keys (W, S) and five-finger trigger are on; off in every build a child gets.</summary>
    public bool TestTriggers { get; init; }

    /// <summary>The channel as the ad hub takes it; a name the game does not know gives the default.</summary>
    public ADType ChannelType => TryName(Channel, out ADType channel) ? channel : ADType.Google;

    /// <summary>The brand as the ad hub takes it; a name the game does not know gives the default.</summary>
    public CompanyType BrandType => TryName(Brand, out CompanyType brand) ? brand : CompanyType.pellimar;

    /// <summary>A name of the enumeration, in any case; numbers are not names.</summary>
    public static bool TryName<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                value = Enum.Parse<T>(name);
                return true;
            }
        return false;
    }

    /// <summary>The options of the current run, or the defaults when the run has none.</summary>
    public static LaunchOptions Current => Runtime.CurrentOrNull?.FindService<LaunchOptions>() ?? new LaunchOptions();

    public const string HelpText = """
        Usage: CandyWorks [options]

          --scene NAME        open this scene instead of "Start"
          --channel NAME      the store channel of this build (default: Google)
          --brand NAME        the brand of this build (default: pellimar)
          --screenshot FILE   run, save a PNG of the window to FILE and quit
          --frames N          run N frames and quit (with --screenshot: the frame shot; default 30)
          --promo-host URL    the publisher's servers (http or https); without it no list is fetched
          --test-triggers     switch on the test keys: W speeds the game up, S back, five fingers held 5 s
                              start a video that pays nothing (off by default)
          --help              show this text

        On a machine without a display, run under `xvfb-run -a`.
        """;

    /// <summary>Reads the command line; on a mistake gives null and says what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new LaunchOptions();
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (a is "--help" or "-h" or "-?")
            {
                o = o with { ShowHelp = true };
                continue;
            }
            if (a == "--test-triggers")
            {
                o = o with { TestTriggers = true };
                continue;
            }
            if (a is not ("--scene" or "--channel" or "--brand" or "--screenshot" or "--frames" or "--promo-host"))
            {
                error = $"unknown option {a}";
                return null;
            }
            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{a} needs a value";
                return null;
            }
            string v = args[++i];
            switch (a)
            {
                case "--scene": o = o with { Scene = v }; break;
                case "--channel":
                    if (!TryName(v, out ADType _))
                    {
                        error = $"--channel must be one of {string.Join(", ", Enum.GetNames<ADType>())}, not {v}";
                        return null;
                    }
                    o = o with { Channel = v };
                    break;
                case "--brand":
                    if (!TryName(v, out CompanyType _))
                    {
                        error = $"--brand must be one of {string.Join(", ", Enum.GetNames<CompanyType>())}, not {v}";
                        return null;
                    }
                    o = o with { Brand = v };
                    break;
                case "--screenshot": o = o with { ScreenshotPath = v }; break;
                case "--promo-host":
                    if (PromoServers.Check(v) is null)
                    {
                        error = $"--promo-host needs an http or https address, not {v}";
                        return null;
                    }
                    o = o with { PromoHost = v };
                    break;
                default:
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                    {
                        error = $"--frames needs a positive whole number, not {v}";
                        return null;
                    }
                    o = o with { Frames = frames };
                    framesGiven = true;
                    break;
            }
        }
        if (o.ScreenshotPath is not null && !framesGiven) o = o with { Frames = 30 };
        return o;
    }
}
