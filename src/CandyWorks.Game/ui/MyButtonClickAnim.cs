using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The standard tap feedback: a dip of <see cref="scaleTran"/> to 0.7 and back, the "ok" sound and a small-success sparkle.</summary>
public sealed class MyButtonClickAnim : ButtonClickFeedback
{
    public float scaleValue1 = 0.7f;
    public float scaleValue2 = 1f;
    /// <summary>What dips; this object when left empty.</summary>
    public Node? scaleTran;
    /// <summary>The effect of a tap; "" for none.</summary>
    public string particleName = "SmallSuccess";
    /// <summary>Raised on every accepted tap.</summary>
    public readonly GameEvent onClick = new();

    protected override void OnStart()
    {
        if (!scaleTran.IsAlive()) scaleTran = Node;
        base.OnStart();
    }

    protected override void Accepted() => onClick.Invoke();

    protected override void Bump()
    {
        if (scaleTran.IsAlive()) Bump(scaleTran, new Vector3(scaleValue1), new Vector3(scaleValue2));
    }

    protected override void Effect()
    {
        if (particleName.Length == 0) return;
        if (particleName == "SmallSuccess") ParticleManager.SmallSuccess(Node);
        else ParticleManager.Instance.Show(Node.Position, particleName, null, false);
    }
}
