using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The back key, on the ad hub's canvas so it serves every scene. The exit dialogs it opens, with their recommended
/// apps, stand on the cross-promotion canvas of the build's channel (<see cref="PromoParts"/>).
/// </summary>
public static class ExitDialogSetup
{
    public static void Build(Node hubRoot) => hubRoot.With<BackBtnAction>();
}
