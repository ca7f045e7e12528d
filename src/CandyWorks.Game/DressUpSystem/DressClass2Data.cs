namespace CandyWorks.Game;

/// <summary>Which items each category lists.</summary>
public sealed class DressClass2Data : DressListAsset<DressClass2>;
