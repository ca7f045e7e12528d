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

    /// <summary>A reporting copy let go: on the tray, the tray takes it; anywhere, the copy goes.</summary>
    public void LetGo(object? copy)
    {
        if (copy is not Node node || !node.IsAlive()) return;
        if (tray.IsAlive() && OverTray(node.Position)) tray.ChangeDisplay(node);
        node.Destroy();
    }

    bool OverTray(System.Numerics.Vector3 position)
    {
        var half = tray!.Node.EnsureRect().Size * (0.5f * CoordinateConversion.UIDistance2World);
        var d = position - tray.Node.Position;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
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
