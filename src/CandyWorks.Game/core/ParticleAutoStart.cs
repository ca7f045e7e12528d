using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Plays its effect before the first frame and keeps every renderer below it at the sorting order of its canvas.</summary>
public sealed class ParticleAutoStart : Component
{
    public bool layerInherit;
    public Canvas? canvasParent;
    public int layerIndex = -1;

    protected override void OnStart()
    {
        GetComponent<ParticleEmitter>()?.Play();
        if (layerInherit) UpdateSorting();
    }

    protected override void OnUpdate() => UpdateSorting();

    void UpdateSorting()
    {
        canvasParent = Node.GetComponentInParent<Canvas>();
        if (canvasParent is null) return;
        int order = canvasParent.EffectiveSortingOrder;
        if (order == layerIndex) return;
        layerIndex = order;
        ParticleTools.setRenderSortingLayerByActor(Node, order, true);
    }
}
