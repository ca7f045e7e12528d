using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The shower game: the player works the shower head, and as its washed amount passes each item's share the
/// items slide down and fade, one by one, each once.
/// </summary>
public sealed class PetShowerCtrl : Component
{
    public const float FallTime = 2f;
    public const float FallDistance = 200f;

    /// <summary>
    /// The washed amount adds up tenths in single precision and ends at 1 give or take this: the last item falls
    /// at the full amount whether the sum ends a little under 1, at 1 or a little over it.
    /// </summary>
    public const float Tolerance = 1e-4f;

    public DragWithFloatValue2? huaSa;
    public Node[] shuYeArray = [];
    public readonly GameEvent finEvent = new();

    readonly Action<float> valueChange;
    readonly Action finish;
    string[] keys = [];

    public PetShowerCtrl()
    {
        valueChange = HuaSaValueChange;
        finish = Finish;
    }

    public void Play()
    {
        if (huaSa is null) return;
        huaSa.Play();
        // Once, however often the game is played.
        huaSa.valueChangeEvent.RemoveListener(valueChange);
        huaSa.valueChangeEvent.AddListener(valueChange);
        huaSa.finEvent.RemoveListener(finish);
        huaSa.finEvent.AddListener(finish);
    }

    public void HuaSaValueChange(float v)
    {
        int n = shuYeArray.Length;
        if (keys.Length != n)
        {
            keys = new string[n];
            for (int k = 0; k < n; k++) keys[k] = "HuaSaValueChange" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        for (int k = 0; k < n; k++)
        {
            bool reached = k == n - 1 ? v >= 1f - Tolerance : v > (k + 1) / (float)n;
            if (!reached) continue;
            if (!LimitExec.Instance.IsUsable(keys[k], -1f, this)) continue;
            MyUGUI.AnchorMoveToWithFade(shuYeArray[k], new System.Numerics.Vector2(0, -FallDistance), FallTime);
        }
    }

    public void Finish() => finEvent.Invoke();
}
