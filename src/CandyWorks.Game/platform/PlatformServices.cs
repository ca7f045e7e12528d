using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The run's screen capture and share sheet. A run uses the headless ones (<see cref="BlankScreenCapture"/>,
/// <see cref="DesktopShareSheet"/>) until the program or a test sets others with <see cref="Runtime.SetService{T}"/>.
/// </summary>
public static class PlatformServices
{
    public static IScreenCapture ScreenCapture =>
        Runtime.Current.FindService<IScreenCapture>() ?? Set<IScreenCapture>(new BlankScreenCapture());

    public static IShareSheet ShareSheet =>
        Runtime.Current.FindService<IShareSheet>() ?? Set<IShareSheet>(new DesktopShareSheet());

    static T Set<T>(T service) where T : class
    {
        Runtime.Current.SetService(service);
        return service;
    }
}
