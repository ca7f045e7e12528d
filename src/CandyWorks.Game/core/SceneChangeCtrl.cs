using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Scene buttons back to the map or the start screen (the names come from the ad hub when there is one).</summary>
public sealed class SceneChangeCtrl : Component
{
    public void ToMap()
    {
        MyDelayInvoke.KillAll();
        MySceneLoader.LoadScene(MyADManager.Instance?.MapSceneName ?? SceneNames.Supermarket);
    }

    public void ToStart()
    {
        MyDelayInvoke.KillAll();
        MySceneLoader.LoadScene(MyADManager.Instance?.StartSceneName ?? SceneNames.Start);
    }
}
