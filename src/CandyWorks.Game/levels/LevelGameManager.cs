using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The frame every level manager runs its chain in: the start after the level's delay (or the auto-end), tool
/// steps that show a tool and arm it half a second later, taps that act once, the stove switched on and off,
/// station changes behind the full-screen mask, the stir slider's reset, and the finish: cheer, light, the
/// Next button that adds a batch of the level's candy and returns to the map. A level derives from it with its
/// <see cref="LevelRules"/>, its scene fields and one public end operation per step.
/// </summary>
public abstract class LevelGameManager<T> : Singleton<T>, ILevelSkip where T : LevelGameManager<T>
{
    /// <summary>Fade of the mask in and out, and the wait while it covers the screen.</summary>
    public const float MaskSeconds = 0.5f;

    /// <summary>From the finish to the Next button.</summary>
    public const float NextBtnDelay = 2f;

    /// <summary>The full-screen cover of the station changes, transparent at the start.</summary>
    public Node? mask;

    /// <summary>The Next button: a button with a display.</summary>
    public Node? nextBtn;

    /// <summary>The rotating light behind the finished candy.</summary>
    public Node? guang;

    /// <summary>End the level at once with the skip batch when the scene starts.</summary>
    public bool autoEnd;

    protected LevelGameManager(LevelRules rules) => Rules = rules;

    public LevelRules Rules { get; }

    /// <summary>
    /// The level manager of the running scene. A step script placed in another level's scene gets null and an
    /// error line, rather than an empty manager made on demand whose scene fields are all unset.
    /// </summary>
    public static new T? Instance
    {
        get
        {
            var found = Runtime.Current.Scenes.FindFirst<T>();
            if (found is null) Log.Error($"no {typeof(T).Name} in scene {Runtime.Current.Scenes.ActiveName}");
            return found;
        }
    }

    protected override void OnStart()
    {
        if (Rules.StartDelay > 0f) MyDelayInvoke.Run(Rules.StartDelay, Begin);
        else Begin();
    }

    void Begin()
    {
        if (autoEnd) AutoEnd();
        else GameStart();
    }

    /// <summary>The first step of the chain.</summary>
    public abstract void GameStart();

    // ---------------------------------------------------------------- steps

    /// <summary>A click step: the hint hand at the object, and its tap (once) stops the hint and runs the step.</summary>
    protected static void ClickStep(Node? button, Action onTap)
    {
        if (!button.IsAlive()) return;
        Tishi.Play(button);
        LevelSteps.OnTapOnce(button, () =>
        {
            Tishi.Stop();
            onTap();
        });
    }

    /// <summary>The stove switched on by a click step; the next tool shows half a second later and is armed after another half.</summary>
    protected static void StoveOn(Node? kaiguan, Node? huo, Node? reqiEffect, Node? nextTool) =>
        StoveOn(kaiguan, huo, reqiEffect, () => LevelSteps.After(LevelSteps.ArmDelay, () => LevelSteps.ShowThenArm(nextTool)));

    /// <summary>The stove switched on by a click step, then the level goes on.</summary>
    protected static void StoveOn(Node? kaiguan, Node? huo, Node? reqiEffect, Action then)
    {
        ClickStep(kaiguan, () =>
        {
            LevelSteps.SetActive(kaiguan?.FindChild("kaiguan_1/kai"), true);
            MyPlaySound.Play("机器开");
            LevelSteps.Show(huo);
            huo?.GetComponent<UIFadeAnim>()?.Play();
            LevelSteps.SetActive(reqiEffect, true);
            MyPlaySound.Play("火");
            then();
        });
    }

    /// <summary>The stove switched off by a click step on the same switch, then the level goes on.</summary>
    protected static void StoveOff(Node? kaiguan, Node? huo, Node? reqiEffect, Action then)
    {
        ClickStep(kaiguan, () =>
        {
            LevelSteps.SetActive(kaiguan?.FindChild("kaiguan_1/kai"), false);
            MyPlaySound.Play("机器开");
            huo?.GetComponent<UIFadeAnim>()?.AnimStop();
            LevelSteps.Hide(huo);
            LevelSteps.SetActive(reqiEffect, false);
            MyPlaySound.Stop("火");
            then();
        });
    }

    /// <summary>
    /// A station change: the mask fades in, the old station is switched off and the new one shown behind it, the
    /// mask fades out, then <paramref name="then"/>; 1.5 s in all.
    /// </summary>
    protected void MaskTransition(Node?[] off, Node?[] on, Action then)
    {
        MyUGUI.Fade(mask, 1f, MaskSeconds).WhenDone(() =>
        {
            foreach (var node in off) LevelSteps.SetActive(node, false);
            foreach (var node in on) LevelSteps.Show(node);
            LevelSteps.After(MaskSeconds, () => MyUGUI.Fade(mask, 0f, MaskSeconds).WhenDone(then));
        });
    }

    /// <summary>The shared slider back to 0 with a new maximum, and shown.</summary>
    protected static void ResetSlider(float maxValue)
    {
        var slider = SliderControl.Instance;
        slider.ValueChange(maxValue);
        slider.ShowSelf();
    }

    /// <summary>The candy is made: cheer, big success, the light, and the Next button 2 s later.</summary>
    protected void Finish()
    {
        MyPlaySound.Success();
        ParticleManager.BigSuccess();
        LightRotate();
        LevelSteps.After(NextBtnDelay, NextBtn);
    }

    // ---------------------------------------------------------------- the end of the level

    public void LightRotate() => LevelSteps.Show(guang);

    /// <summary>Shows the Next button; its tap adds the batch, marks the level scene done and goes to the map.</summary>
    public void NextBtn()
    {
        if (!nextBtn.IsAlive()) return;
        LevelSteps.Show(nextBtn);
        var button = nextBtn.Get<Button>();
        button.OnClick.AddListener(() =>
        {
            button.OnClick.ClearRuntimeListeners();
            if (!Rules.NextStaysShown) LevelSteps.Hide(nextBtn);
            AddStock(SugerCommonStruct.completeCount);
            MyPlaySound.Play("dianji");
            // The flag goes under the level scene's name, whenever the loader switches scenes.
            string scene = Runtime.Scenes.ActiveName;
            MySceneLoader.LoadScene(SceneNames.CandyShop);
            Prefs.SetInt(scene, 1);
        });
    }

    /// <summary>Ends the level with the skip batch: no sound, no Next button.</summary>
    public void AutoEnd()
    {
        string scene = Runtime.Scenes.ActiveName;
        if (Rules.AutoEnd == AutoEndFlag.First) Prefs.SetInt(scene, 1);
        AddStock(SugerCommonStruct.skipCompleteCount);
        MySceneLoader.LoadScene(SceneNames.CandyShop);
        if (Rules.AutoEnd == AutoEndFlag.Last) Prefs.SetInt(scene, 1);
    }

    void AddStock(int count) => Prefs.SetInt(Rules.CandyKey, Math.Min(TangguoGM.MaxStock, TangguoGM.StoredStock(Rules.CandyKey) + count));
}
