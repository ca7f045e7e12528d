using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Whether the player has agreed to the privacy policy (stored by the consent view). Until then nothing that
/// names the player, the device or this app leaves the machine.
/// </summary>
public static class PrivacyConsent
{
    public const string Key = "Privacy consent";

    public static bool IsGiven => Prefs.GetInt(Key, 0) == 1;
}
