using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The screen shapes the layout adapts to, from the screen's size in pixels.</summary>
public static class ScreenShape
{
    /// <summary>A screen with a notch: the pixel width / height ratio above 2 or below 0.5.</summary>
    public static bool IsBangScreen(int width, int height)
    {
        float r = width / (float)height;
        return r > 2f || r < 0.5f;
    }

    /// <summary>The current run's screen has a notch.</summary>
    public static bool IsBangScreen() => IsBangScreen(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);

    /// <summary>A screen wide or tall enough for bigger buttons: ratio above 1.5 or below 0.5.</summary>
    public static bool IsLongScreen(int width, int height)
    {
        float r = width / (float)height;
        return r > 1.5f || r < 0.5f;
    }

    /// <summary>The screen is taller than wide.</summary>
    public static bool IsTall => Runtime.Current.Screen.Height > Runtime.Current.Screen.Width;
}
