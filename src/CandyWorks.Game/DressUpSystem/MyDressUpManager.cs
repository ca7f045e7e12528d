namespace CandyWorks.Game;

/// <summary>The dress-up set-up's scanning step on its own.</summary>
public sealed class MyDressUpManager : DressUpScanner;
