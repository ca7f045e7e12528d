using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Opens the first tab at the start, counts what the tray took (with its sound), and leaves for the painting station.</summary>
public sealed class KitDemoListManager : Component
{
    public LinkMenuCtrl? menu;
    public ScrollViewWithDressUpBtn[] lists = [];
    public ChangeDisplayManager? tray;
    public Text? label;
    public int taken;
    public bool finished;
    public string leaveTo = KitDemoPaintScene.SceneName;

    protected override void OnStart()
    {
        foreach (var list in lists) list.Play();
        menu?.BtnClick(0);
        tray?.changeDisplayEvent.AddListener(Took);
    }

    void Took()
    {
        taken++;
        MyPlaySound.Play(KitDemoTrayAnim.PutSound);
        if (label.IsAlive()) label.Content = taken.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The tick: the round is over.</summary>
    public void Finish()
    {
        finished = true;
        MyPlaySound.SmallSuccess();
        if (tray.IsAlive()) ParticleManager.Success(tray.Node);
    }

    public void Leave() => MySceneLoader.LoadScene(leaveTo);
}
