namespace CandyWorks.Game;

/// <summary>What a dress-up category dresses; <see cref="Error"/> is no type at all.</summary>
public enum DressType
{
    Error = 0,
    Coat = 1,
    Pants = 2,
    Earring = 3,
    Necklace = 4,
    Hair = 5,
    Eyebrow = 6,
    Pupil = 7,
    Eyelash = 8,
    EyeShadow = 9,
    Shoe = 10,
    Other1 = 11,
    Other2 = 12,
    Other3 = 13,
    Other4 = 14,
    Other5 = 15,
    Other6 = 16,
    Other7 = 17,
    Other8 = 18,
    Other9 = 19,
    Other10 = 20,
    Other11 = 21,
    Other12 = 22,
    Other13 = 23,
    Other14 = 24,
    Other15 = 25,
    Other16 = 26,
}
