using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A map whose buttons lead straight to named scenes: a tap stores the scene under "GameNameKey", stops the map
/// taking taps and loads the scene 1.5 s later.
/// </summary>
public sealed class MapManager : Component
{
    /// <summary>Seconds from a tap to the load.</summary>
    public const float LoadDelay = 1.5f;

    public Button?[] btnArray = [];
    public string[] sceneNameArray = [];
    /// <summary>The holder of the buttons.</summary>
    public Node? pack;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        for (int i = 0; i < btnArray.Length && i < sceneNameArray.Length; i++)
        {
            var button = btnArray[i];
            if (!button.IsAlive()) continue;
            string scene = sceneNameArray[i];
            button.OnClick.AddListener(() => ToScene(scene));
        }
        GameTime.Scale = 1f;
    }

    public void ToScene(string sceneName)
    {
        if (pack.IsAlive()) pack.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        PlayerSaveDataEx.SetGameName(sceneName);
        if (!LimitExec.Instance.IsUsable("MapBtnClick", 10f, this)) return;
        MyDelayInvoke.Run(LoadDelay, () => MySceneLoader.LoadScene(sceneName));
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
