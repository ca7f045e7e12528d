namespace CandyWorks.Game;

/// <summary>The role of a dress-up object: category button, item button or worn part.</summary>
public enum DressUpLayer
{
    Class1 = 0,
    Class2 = 1,
    Entity = 2,
}
