namespace CandyWorks.Game;

/// <summary>
/// What the ad hub asks of a start canvas (the domestic one or the overseas one): it takes the plug-in's parameters,
/// app list and country, says whether a banner may show now, and on the overseas side lists the scenes that open
/// with the house ad and those without a banner. The hub finds them in the loaded scenes; a run without one
/// behaves as if no view of theirs were open.
/// </summary>
public interface IAdStartCanvas
{
    bool IsOverseas { get; }

    /// <summary>False while one of the canvas's views or dialogs is open, or in a scene of its no-banner list.</summary>
    bool IsCanShowBanner { get; }

    /// <summary>Lower-case names of the scenes that open with the house interstitial.</summary>
    IReadOnlyList<string> sceneNameList_ShowKMAD { get; }

    /// <summary>Lower-case names of the scenes without a banner.</summary>
    IReadOnlyList<string> sceneNameList_NoBanner { get; }

    void SetPara(string para);

    void SetAppList(string list);

    void SetCountry(string country, bool refresh);
}
