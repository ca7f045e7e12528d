/*
 * Supplies the steps that the shared dress-up flow in the base class leaves open. A category click
 * goes through ChangeClass1 to the base, which calls back into Zoom and ShowItemButton; a chosen
 * item goes through ChangeItem, which selects it, puts it on and may start its tool animation.
 * Effects, clearing, default dressing and picture saving work on the same entityDataList parts and
 * tool icons.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The dressing screen: a category, then an item; the item's worn part shows on the model at once, or, for a type
/// with a rub tool, shows empty and is rubbed in. Finishing keeps the outfit and the model's pictures.
/// </summary>
public sealed class DressUpSystemCreate2 : DressUpSystemBase
{
    /// <summary>Parent of the rub tools of the rub-in types.</summary>
    public Node? dragItemParent;

    /// <summary>The tool icons of the rub-in types, each named with a prefix, "_" and the type.</summary>
    public Node[] dragImageChangeTypes = [];

    /// <summary>
    /// Read at start to fill specialTypeNames and again on Play to hand out rub targets, so an icon
    /// added after start gets targets but its type is not treated as special.
    /// </summary>
    protected override Node[] ToolIcons => dragImageChangeTypes;

    protected override Node? ToolParent => dragItemParent;

    public void ChangeClass1(DressUpDataItem tag) => OpenCategory(tag.typeName);

    protected override void Zoom(string type)
    {
        var jump = Model?.GetComponent<UIJumpAnim1>();
        // The first list wins when a type is in both.
        if (scale1TypeNames.Contains(type))
        {
            if (jump is not null)
            {
                jump.Stop();
                jump.isplaying = true;
            }
            scaleController1?.ToZoom();
        }
        else if (scale2TypeNames.Contains(type)) scaleController2?.ToZoom();
        else
        {
            scaleController1?.ToNormal();
            if (jump is null) return;
            jump.isplaying = false;
            jump.Stop();
            jump.Play();
        }
    }

    protected override void ShowItemButton(DressUpDataItem tag, bool shown) => tag.Node.SetActive(shown);

    public override void ChangeItem(DressUpDataItem tag, bool displayAnim)
    {
        // Selecting comes first because ShowParticle reads currentSelectItem and calls back here
        // for painted parts; it passes displayAnim false, so the tool animation is not replayed.
        Select(tag);
        WearItem(tag);
        if (!displayAnim) return;
        foreach (var icon in dragImageChangeTypes)
        {
            // Matched by the end of the name: an icon "a_toufa" answers to type "toufa".
            if (!icon.IsAlive() || !icon.Name.EndsWith(tag.typeName, StringComparison.Ordinal)) continue;
            if (icon.GetComponent<DressUpUseToolAnim>() is { } anim) anim.Play();
            else Log.Error(NoToolAnimError + icon.Name);
        }
    }

    public override void ClearType(DressUpDataItem tag)
    {
        // Other painted parts of the type are reset and hidden; the tag's own item is left to the
        // Clear loop below.
        if (tag.GetComponent<ImageChange>() is not null)
            foreach (var e in entityDataList)
            {
                if (!e.IsAlive() || e.typeName != tag.typeName || e.itemName == tag.itemName) continue;
                if (e.GetComponent<ImageChange>() is not { } painter) continue;
                painter.Hide2Display = true;
                painter.Init();
                e.Node.SetActive(false);
            }
        foreach (var e in entityDataList)
            if (e.IsAlive() && e.typeName == tag.typeName) e.GetComponent<DressUpEntityCtrl>()?.Clear();
        // Clearing can leave an exclusive pair with neither side on, so the button is checked
        // again.
        UpdateFinishBtn();
    }

    protected override void PlayEffect(Node target)
    {
        var at = target.Position;
        string name = target.Name;
        if (name.Contains("mt", StringComparison.Ordinal))
        {
            Spawn(liZiPrefab2, at + new Vector3(-1f, -0.2f, 0f));
            Spawn(liZiPrefab2, at + new Vector3(1f, 0.2f, 0f));
        }
        else if (name.Contains("tf", StringComparison.Ordinal) || name.Contains("toufa", StringComparison.Ordinal))
        {
            // Hair effects appear at the background button, not at the part.
            if (classAllHideBtn.IsAlive()) Spawn(liZiPrefab2, classAllHideBtn.Position);
        }
        else if (name.Contains("eh", StringComparison.Ordinal))
        {
            Spawn(liZiPrefab3, at + new Vector3(-0.8f, 0f, 0f));
            Spawn(liZiPrefab3, at + new Vector3(0.8f, 0f, 0f));
        }
        else
        {
            var effect = Spawn(liZiPrefab, at);
            // "erhuan" does not contain "eh", so it lands here: with the part at x = 2, the
            // effects stand at 0.6 and 3.4.
            if (!name.Contains("erhuan", StringComparison.Ordinal) || effect is null) return;
            effect.Position = at + new Vector3(-1.4f, 0f, 0f);
            Spawn(liZiPrefab, at + new Vector3(1.4f, 0f, 0f));
        }
    }

    protected override void ShowPartImmediate(DressUpDataItem part, bool shown)
    {
        part.Node.SetActive(shown);
        if (shown) part.GetComponent<ImageChange>()?.DisplayOriginColor();
    }

    protected override void HideBeforeDefault(DressUpDataItem part) => part.Node.SetActive(false);

    protected override void SavePictures()
    {
        // Hidden pictures are saved too, matching LoadData, which also loads inactive ones.
        foreach (var picture in Node.GetComponentsInChildren<Texture2DSL>(includeInactive: true)) picture.SaveTexture();
    }

    /// <summary>Does nothing.</summary>
    public void FinishLastType(string typeName) { }
}
