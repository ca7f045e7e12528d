/*
 * Counts the item changes raised by the controllers on its own node and, from the threshold on,
 * has them show the finish button.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Offers the finish button once enough of the target types have changed; with <see cref="oneTypeOneTime"/> each type counts once.</summary>
public sealed class DressUpFinishCheck : Component
{
    public int changeCount = 3;
    public List<string> targetTypeNames = [];
    public bool oneTypeOneTime = true;
    public int count;

    readonly Action<string, string> changed;

    public DressUpFinishCheck() => changed = HandleQuarnAction;

    protected override void OnStart()
    {
        GetComponent<DressUpSystemCreate2>()?.dressUpChangeEvent.AddListener(changed);
        GetComponent<DressUpSystemCreate3>()?.dressUpChangeEvent.AddListener(changed);
    }

    public void HandleQuarnAction(string typeName, string itemName)
    {
        if (!targetTypeNames.Contains(typeName)) return;
        count++;
        // Using up the entry makes later changes of this type stop at the check above, so the list
        // needs at least changeCount entries: with 3, two names never reach it.
        if (oneTypeOneTime) targetTypeNames.Remove(typeName);
        if (count < changeCount) return;
        GetComponent<DressUpSystemCreate2>()?.ShowFinishBtn();
        GetComponent<DressUpSystemCreate3>()?.ShowFinishBtn();
    }
}
