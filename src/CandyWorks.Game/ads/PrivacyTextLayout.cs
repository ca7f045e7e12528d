using System.Collections;
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>How both privacy-text views lay their text out: sized to the landscape screen, then the scroll content fitted to it.</summary>
public static class PrivacyTextLayout
{
    /// <summary>The share of the screen's width the text takes in landscape.</summary>
    public const float LandscapeWidth = 0.6623681f;

    /// <summary>What a view shows when its text cannot be had.</summary>
    public const string Unavailable = "The privacy policy can't be loaded right now.\nPlease try again later.";

    /// <summary>The same notice in the language of the game.</summary>
    public static string UnavailableNow => GameTexts.PrivacyUnavailable.In(MyAppLanguage.Instance.Get());

    /// <summary>Puts the text in place; <paramref name="delay"/> later the content fits it and the view is at the top.</summary>
    public static IEnumerator Show(Text? txt, Node? content, Scrollbar? scrollbar, Node? root, Node? scrollView, bool isHorizontal, string text, float delay)
    {
        if (isHorizontal && root?.Rect is { } r)
        {
            float width = r.Width * LandscapeWidth;
            if (scrollView?.Rect is { } view)
            {
                view.SizeDelta = new Vector2(width, view.SizeDelta.Y);
                Log.Info("scrollView:" + view.SizeDelta);
            }
            if (txt is not null) txt.Node.EnsureRect().SizeDelta = new Vector2(width, 100f);
        }
        if (txt is null) yield break;
        txt.Content = text;
        yield return Wait.Seconds(delay);
        if (content?.Rect is { } c) c.SizeDelta = new Vector2(c.SizeDelta.X, txt.PreferredHeight + 150f);
        if (scrollbar is not null) scrollbar.Value = 1f;
    }
}
