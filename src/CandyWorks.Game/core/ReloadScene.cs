using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A button that reloads the active scene through the plain fade-and-load, without loading screen or ad hooks.</summary>
public sealed class ReloadScene : Component
{
    protected override void OnStart()
    {
        var button = GetComponent<Button>();
        if (button is null)
        {
            Log.Warning($"ReloadScene on {Node.Name} has no button");
            return;
        }
        button.OnClick.AddListener(Reload);
    }

    void Reload()
    {
        // Calls pending from this scene must not run in its fresh copy.
        MyDelayInvoke.KillAll();
        PlainSceneTransition.Load(Runtime.Scenes.ActiveName);
    }
}
