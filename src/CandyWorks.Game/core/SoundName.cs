namespace CandyWorks.Game;

/// <summary>The default sound effects; <see cref="MyPlaySound.PlayDef"/> plays the name of each.</summary>
public enum SoundName
{
    Btn = 0,
    MusicBtn = 1,
    SmallSuccess = 2,
    Cheer = 3,
    ChangeItem = 4,
    Error = 5,
    Failure = 6,
}
