/*
 * Runs the start screen from two entry points, OnStart and a tap on the start button. OnStart
 * wires the button, starts the title at once and queues DetailDisplay by name; the tap queues
 * ToMap the same way. The fields must be filled before OnStart, and an object left unset just
 * drops its own step.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The start screen: music, the title revealed, detail views 1.5 s later and a breathing start picture; a tap on
/// the start button plays its sound, shows an effect there and loads <see cref="NextSceneName"/> 1.5 s later.
/// </summary>
public sealed class StartSceneTemplate : Component
{
    /// <summary>
    /// The two title kinds are independent: whichever is set plays, this one by its fill, the other
    /// by a sliding mask.
    /// </summary>
    public TitleDisplay? title;
    public TitleDisplay2? title2;
    public ViewDisplay? detailView;
    public ViewDisplay? detailView2;
    public Node? startBtn;
    public Node? musicBtn;
    public Node? moreBtn;
    public Node? startImage;
    public string StartBtnClickSound = "琴";
    public SoundClip? BGMusic;
    public Node? EffectPrefab;
    public ViewItemDisplay? EffectAfterShow;
    public string NextSceneName = SceneNames.Supermarket;

    protected override void OnStart()
    {
        startBtn?.GetOrAddComponent<Button>().OnClick.AddListener(StartBtnClick);
        if (startImage.IsAlive())
        {
            var breathe = startImage.GetOrAddComponent<UIScaleAnim>();
            breathe.scaleMin = new Vector3(0.9f, 0.9f, 0f);
            breathe.scaleMax = new Vector3(1.2f, 1.2f, 0f);
            breathe.durationMin = 1f;
            breathe.durationMax = 1f;
            breathe.autoStart = true;
        }
        if (BGMusic is not null) Runtime.Music.Play(BGMusic, immediate: true);
        TitleDisplay();
        // The title's fill runs from 0.3 s to 2.3 s, so the details come in while it is still
        // filling.
        Invoke(nameof(DetailDisplay), 1.5f);
    }

    public void TitleDisplay()
    {
        if (title.IsAlive()) title.Play();
        if (title2.IsAlive()) title2.Play();
    }

    public void DetailDisplay()
    {
        if (detailView.IsAlive()) detailView.Show();
        if (detailView2.IsAlive()) detailView2.Show();
        if (EffectAfterShow.IsAlive()) EffectAfterShow.Show();
    }

    public void StartBtnClick()
    {
        MyPlaySound.Play(StartBtnClickSound, 0f);
        // Queued ahead of the effect, so the scene changes even when no effect is set.
        Invoke(nameof(ToMap), 1.5f);
        if (EffectPrefab.IsAlive() && startBtn.IsAlive())
        {
            var effect = Node.Instantiate(EffectPrefab, startBtn);
            effect.Position = startBtn.Position;
        }
    }

    /// <summary>
    /// Reads the name when the delay ends, not at the tap.
    /// </summary>
    public void ToMap() => MySceneLoader.LoadScene(NextSceneName);
}
