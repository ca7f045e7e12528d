namespace CandyWorks.Game;

/// <summary>The show and hide preset of a <see cref="ViewItemDisplay"/>; the values are stored in scenes.</summary>
public enum DisplayAnimType
{
    /// <summary>Slides in from the left and out to the left.</summary>
    Move = 0,
    /// <summary>The slide with a half turn about the x axis.</summary>
    Move2 = 1,
    MoveUp = 2,
    MoveDown = 3,
    MoveRight = 4,
    Fade = 5,
    FadeFast = 6,
    Scale = 7,
    /// <summary>The in and out records set on the object.</summary>
    DIY = 99,
}
