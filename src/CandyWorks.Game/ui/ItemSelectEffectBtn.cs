using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Moves the scene's selection highlight behind this button (or behind its parent, with <see cref="ShowOnParent"/>) when it is pressed.</summary>
public sealed class ItemSelectEffectBtn : Component
{
    public bool ShowOnParent = true;

    protected override void OnStart()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(Click);
        else GetOrAddComponent<PointerDown>().trigger.AddListener(Click);
    }

    public void Click() => ItemSelectEffectBG.Instance.Show(ShowOnParent && Node.Parent is { } parent ? parent : Node);
}
