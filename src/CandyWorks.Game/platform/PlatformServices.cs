using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The run's screen capture, share sheet and ad plug-in. A run uses the headless and desktop ones
/// (<see cref="BlankScreenCapture"/>, <see cref="DesktopShareSheet"/>, <see cref="DesktopAdPlugin"/>) until the
/// program or a test sets others with <see cref="Runtime.SetService{T}"/>.
/// </summary>
public static class PlatformServices
{
    public static IScreenCapture ScreenCapture =>
        Runtime.Current.FindService<IScreenCapture>() ?? Set<IScreenCapture>(new BlankScreenCapture());

    public static IShareSheet ShareSheet =>
        Runtime.Current.FindService<IShareSheet>() ?? Set<IShareSheet>(new DesktopShareSheet());

    public static INativeAdPlugin AdPlugin =>
        Runtime.Current.FindService<INativeAdPlugin>() ?? Set<INativeAdPlugin>(new DesktopAdPlugin());

    static T Set<T>(T service) where T : class
    {
        Runtime.Current.SetService(service);
        return service;
    }
}
