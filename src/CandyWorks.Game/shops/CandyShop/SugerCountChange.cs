using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// On a candy's stock button: a second after the scene starts, announces a stock that differs from the one
/// last announced (raised by a level, lowered in the shop) with the number-change sound and effect, once.
/// </summary>
public sealed class SugerCountChange : Component
{
    public const string Effect = "数字变化";

    protected override void OnStart() => Invoke(nameof(Check), 1f);

    void Check()
    {
        int stock = TangguoGM.StoredStock(Name);
        string lastKey = Name + "last";
        if (stock == Prefs.GetInt(lastKey, 0)) return;
        MyPlaySound.Play(Effect);
        ParticleManager.Instance.Show(Node.Position, Effect);
        Prefs.SetInt(lastKey, stock);
    }
}
