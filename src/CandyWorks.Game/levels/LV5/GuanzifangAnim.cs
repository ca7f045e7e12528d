using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The filled tube set into the spinner: its shadow, the tube in place, the spinner's top, and the spinner ready a second later.</summary>
public sealed class GuanzifangAnim : DragItemAnimLauncher
{
    public const float TopDelay = 0.5f;

    /// <summary>The spinner's top, shown after loading.</summary>
    public Node? xuanzhuanji_shang;
    /// <summary>The machine's shadow, switched on at the drop.</summary>
    public Node? jiqi_yz;

    public override void AnimPlay(Node targetGO)
    {
        LevelSteps.SetActive(jiqi_yz, true);
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        LevelSteps.Show(Node);
        LevelSteps.SmallSuccess(Node);
        LevelSteps.After(TopDelay, () =>
        {
            LevelSteps.Show(xuanzhuanji_shang);
            LevelSteps.After(TopDelay, () => Lv5GameManager.Instance?.XuanzhuanjiReady());
        });
    }
}
