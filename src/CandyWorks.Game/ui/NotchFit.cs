using System.Numerics;

namespace CandyWorks.Game;

/// <summary>The room a view leaves for the notch: 64 units of height on a tall screen, 128 of width on a wide one.</summary>
static class NotchFit
{
    public static void Apply(ref Vector2 size, ref Vector2 anchoredPosition, bool movePortrait)
    {
        if (!ScreenShape.IsBangScreen()) return;
        if (ScreenShape.IsTall)
        {
            if (movePortrait) anchoredPosition.Y -= 32;
            size.Y -= 64;
        }
        else size.X -= 128;
    }
}
