using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A continuous target with its effects: a particle effect at the tool while it fills; when full, the small
/// success sound, the tool sent home, the fill reset to 0 (so the target stays listed and can be filled again)
/// and its own display shown when the tool's name contains the target's, else hidden at once. The first
/// target of the app's run to fill with a finish button shows that button, once for the whole run.
/// </summary>
public class DragItemContinuousAnim : DragItemContinuousAnimBase
{
    public Node? OKBtn;
    /// <summary>The finish button was shown in this run of the app.</summary>
    public static bool okBtnShow
    {
        get => KitRunState.Current.okBtnShow;
        set => KitRunState.Current.okBtnShow = value;
    }
    public string ParticleName = "";

    public override bool Action1Time(DragItem dragItem)
    {
        base.Action1Time(dragItem);
        if (value < 1f)
        {
            if (ParticleName.Length > 0) ParticleManager.Instance.Show2(dragItem.Node.Position, ParticleName, 0.5f);
            return false;
        }
        if (!okBtnShow && OKBtn.IsAlive())
        {
            okBtnShow = true;
            OKBtn.GetComponent<ViewItemDisplay>()?.Show();
        }
        MyPlaySound.SmallSuccess();
        dragItem.BackHome();
        value = 0f;
        var display = GetComponent<ViewItemDisplay>();
        if (dragItem.Node.Name.Contains(Node.Name, StringComparison.Ordinal)) display?.Show();
        else display?.HideImmediately();
        return value >= 1f;
    }
}
