namespace CandyWorks.Game;

/// <summary>The consent view of the start scene, as far as the ad hub switches it off for a Vivo build.</summary>
public interface IPrivacyPolicyView
{
    bool isUsePrivacyPolicy { get; set; }
}
