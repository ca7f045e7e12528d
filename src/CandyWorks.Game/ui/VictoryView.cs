using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The victory view: its view display, a cheer and its particles; its next button leads to <see cref="nextSceneName"/>.</summary>
public sealed class VictoryView : Component
{
    public const string SoundName = "成功通关";

    sealed class State
    {
        public VictoryView? instance;
    }

    /// <summary>The victory view made last in this run.</summary>
    public static VictoryView? Instance => Runtime.Current.Service<State>().instance;

    public Node? particlePack;
    public Node?[] particles = [];
    public string nextSceneName = SceneNames.Supermarket;
    public Button? nextBtn;

    protected override void OnCreate() => Runtime.Service<State>().instance = this;

    protected override void OnStart()
    {
        foreach (var p in particles) GameObjectTools.SetActive(p, false);
        nextBtn?.OnClick.AddListener(ToMap);
    }

    public void Victory()
    {
        // The game is over: no hint of it stays over the victory.
        Guide.Instance?.End();
        if (GetComponent<DisplayWithSS>() is { } follow) follow.IsActive = true;
        GetComponent<ViewDisplay>()?.Show();
        PlaySound();
        foreach (var p in particles)
        {
            if (!p.IsAlive()) continue;
            p.SetActive(true);
            p.GetComponent<ParticleEmitter>()?.Play();
        }
    }

    public void PlaySound() => MyPlaySound.Play(SoundName, 0f);

    public void ToMap() => MySceneLoader.LoadScene(nextSceneName);

    /// <summary>Victory in the photo mode: the view follows the screenshot screen, which opens.</summary>
    public void VictoryWithSrceenShotModel()
    {
        if (GetComponent<DisplayWithSS>() is { } follow) follow.IsActive = true;
        ScreenShotManager.Instance?.Show();
    }

    public void Stop()
    {
        GetComponent<ViewDisplay>()?.Hide();
        MyPlaySound.Stop(SoundName);
        foreach (var p in particles) GameObjectTools.SetActive(p, false);
    }
}
