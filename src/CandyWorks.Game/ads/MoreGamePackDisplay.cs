/*
 * Turns on the one child that suits the hub's channel and brand; siblings are left as they are, so
 * variants should start inactive.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shows the channel's variant of a screen part: the child of the first matching name.</summary>
public sealed class MoreGamePackDisplay : Component
{
    protected override void OnStart()
    {
        if (MyADManager.Instance is not { } hub) return;
        if (ChildName(hub) is { } name && Node.FindChild(name) is { } child) child.SetActive(true);
    }

    /// <summary>
    /// Arm order matters: Oppo with isOppoGame set must match before the shared arm, which
    /// otherwise gives it "honor".
    /// </summary>
    public static string? ChildName(MyADManager hub) => hub.aDType switch
    {
        ADType.Google when hub.companyType == CompanyType.Tosvanel => "google_tvan",
        ADType.Google when hub.companyType == CompanyType.Orbelune => "google_orbn",
        ADType.Oppo when hub.isOppoGame => "oppoGame",
        ADType.Honor or ADType.Oppo or ADType.Vivo => "honor",
        ADType.HonorHaiWai => "honor_海外",
        _ => null,
    };
}
