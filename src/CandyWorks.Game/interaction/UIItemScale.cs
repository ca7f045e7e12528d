using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A step that passes on at once; its scale settings are kept for the scene but not played.</summary>
public sealed class UIItemScale : UIInteractiveItem
{
    public System.Numerics.Vector2 ScaleOld = System.Numerics.Vector2.One;
    public System.Numerics.Vector2 ScaleNew = System.Numerics.Vector2.One;
    public float Time = 0.2f;
    public Ease ease = Ease.Linear;
    public bool ImmediateFinish;

    public override void Play()
    {
        SetEnable(true);
        NextStep();
    }
}
