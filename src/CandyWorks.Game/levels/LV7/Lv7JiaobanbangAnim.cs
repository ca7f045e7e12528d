namespace CandyWorks.Game;

/// <summary>
/// Level 7's stirring rod in the chocolate: the pot's looks change at a third and two thirds of the slider, and
/// 2 s after the slider is full the rod's finish event hands the level on.
/// </summary>
public sealed class Lv7JiaobanbangAnim : PictureStirAnim;
