namespace CandyWorks.Game;

/// <summary>The dress-up categories, in list order.</summary>
public sealed class DressClass1Data : DressListAsset<DressClass1>;
