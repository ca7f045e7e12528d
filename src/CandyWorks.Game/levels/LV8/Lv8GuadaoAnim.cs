namespace CandyWorks.Game;

/// <summary>
/// A scraper worked against the shared slider (also the rolling pin): the contents change their look past a third
/// and two thirds, show the last look when the slider is full, and the finish event follows the success.
/// </summary>
public sealed class Lv8GuadaoAnim : PictureStirAnim;
