using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The make-up screen: as the dressing screen, and besides the brush canvases. For a type that owns a canvas an
/// item is a brush colour, and the player paints with the type's brush tool; pulling a brush tool out of its list
/// chooses its category. Item buttons and worn parts show and hide through their image displays; the effects play
/// at fixed points of the face; finishing keeps the painted canvases.
/// </summary>
public sealed class DressUpSystemCreate3 : DressUpSystemBase
{
    /// <summary>The canvas that also serves <see cref="SharedTypes"/>.</summary>
    public const string SharedCanvas = "jm1";
    static readonly string[] SharedTypes = ["jm2", "jm3"];

    public const float HairEffectLife = 1f;

    public Node? liZiPrefab4;
    public Node? yfEffectTarget;
    public Node? ehEffectTarget0;
    public Node? ehEffectTarget1;
    public Node? ssEffectTarget;
    public Node? mtTarget1;
    public Node? mtTarget2;
    public Node? brushDragItemParent;
    public Node[] brushChangeEntityArray = [];
    public List<ImageChange3> brushChangeList = [];
    /// <summary>Extra brush tools: the first serves "jm2", the second "jm3".</summary>
    public List<DragItem> dragItemList = [];

    protected override Node[] ToolIcons => brushChangeEntityArray;

    protected override Node? ToolParent => brushDragItemParent;

    public override void Play()
    {
        OpenLists();
        var table = Class1View.IsAlive() ? Class1View.Node.GetComponentInChildren<ScrollRectTable>(true) : null;
        if (ShowAllClass1 && table is not null)
        {
            table.ShowAllItemStandBy();
            MyDelayInvoke.Run(ShowAllDelay, table.ShowAllItem);
        }
        AssignToolTargets();
        foreach (var canvas in brushChangeList)
        {
            if (!canvas.IsAlive()) continue;
            canvas.Play();
            if (canvas.dragItem.IsAlive() && !dragItemList.Contains(canvas.dragItem)) WireDragOut(canvas.dragItem);
        }
        foreach (var tool in dragItemList)
            if (tool.IsAlive()) WireDragOut(tool);
    }

    // Pulling the tool out of its list chooses its category.
    void WireDragOut(DragItem tool)
    {
        if (tool.GetComponent<DragItemWithScrollRectCreater>() is not { } creater) return;
        var tag = creater.GetComponent<DressUpDataItem>();
        if (tag is not null) creater.dragStartEvent.AddListener(() => ChangeClass1(tag.typeName));
        creater.Init();
    }

    public void ChangeClass1(DressUpDataItem tag) => ChangeClass1(tag.typeName);

    public void ChangeClass1(string typeName)
    {
        MyPlaySound.PlayDef(SoundName.Btn);
        OpenCategory(typeName);
    }

    protected override void Zoom(string type)
    {
        if (scale1TypeNames.Contains(type)) scaleController1?.ToZoom();
        else if (scale2TypeNames.Contains(type)) scaleController2?.ToZoom();
        else scaleController1?.ToNormal();
    }

    protected override void ShowItemButton(DressUpDataItem tag, bool shown)
    {
        var display = tag.GetOrAddComponent<ImageDisplay>();
        if (shown) display.Show();
        else display.Hide();
    }

    /// <summary>The canvas that serves a type: the one named after it ("jm1" serves "jm2" and "jm3" too), or none.</summary>
    public ImageChange3? GetBrushType(string typeName)
    {
        foreach (var canvas in brushChangeList)
        {
            if (!canvas.IsAlive()) continue;
            string name = canvas.Node.Name;
            if (name == typeName || (name == SharedCanvas && Array.IndexOf(SharedTypes, typeName) >= 0)) return canvas;
        }
        return null;
    }

    public override void ChangeItem(DressUpDataItem tag, bool displayAnim)
    {
        Select(tag);
        var canvas = GetBrushType(tag.typeName);
        if (canvas is null)
        {
            WearItem(tag);
            return;
        }
        // A brush colour: no worn part changes, so nothing counts towards finishing.
        canvas.ChangeBrush(tag.itemName);
        if (canvas.dragItem?.GetComponent<DressUpUseToolAnim>() is null)
        {
            Log.Error(NoToolAnimError + tag.typeName);
            return;
        }
        var tool = tag.typeName switch
        {
            "jm2" => dragItemList.Count > 0 ? dragItemList[0] : null,
            "jm3" => dragItemList.Count > 1 ? dragItemList[1] : null,
            _ => canvas.dragItem,
        };
        tool?.GetComponent<DressUpUseToolAnim>()?.Play();
    }

    public override void ClearType(DressUpDataItem tag)
    {
        if (!tag.IsAlive()) return;
        foreach (var e in entityDataList)
            if (e.IsAlive() && e.typeName == tag.typeName) e.GetComponent<DressUpEntityCtrl>()?.Clear();
        foreach (var canvas in brushChangeList)
            if (canvas.IsAlive() && canvas.Node.Name == tag.typeName) canvas.DisplayDef();
        UpdateFinishBtn();
    }

    protected override void PlayEffect(Node target)
    {
        string name = target.Name;
        if (name.Contains("mt", StringComparison.Ordinal))
        {
            At(liZiPrefab2, mtTarget1);
            At(liZiPrefab2, mtTarget2);
        }
        else if (name.Contains("tf", StringComparison.Ordinal) || name.Contains("toufa", StringComparison.Ordinal))
        {
            if (At(liZiPrefab4, classAllHideBtn) is { } hair) hair.GetOrAddComponent<DestroyByTime>().time = HairEffectLife;
        }
        else if (name.Contains("eh", StringComparison.Ordinal))
        {
            At(liZiPrefab3, ehEffectTarget0);
            At(liZiPrefab3, ehEffectTarget1);
        }
        else if (name.Contains("erhuan", StringComparison.Ordinal))
        {
            Spawn(liZiPrefab3, target.Position + new Vector3(-0.8f, 0f, 0f));
            Spawn(liZiPrefab3, target.Position + new Vector3(0.8f, -0.5f, 0f));
        }
        else if (name.Contains("ss", StringComparison.Ordinal)) At(liZiPrefab3, ssEffectTarget);
        else if (name.Contains("yf", StringComparison.Ordinal)) At(liZiPrefab, yfEffectTarget);
        else Spawn(liZiPrefab, target.Position);
    }

    Node? At(Node? template, Node? place) => place.IsAlive() ? Spawn(template, place.Position) : null;

    protected override void ShowPartImmediate(DressUpDataItem part, bool shown)
    {
        var display = part.GetOrAddComponent<ImageDisplay>();
        if (!shown)
        {
            display.Hide();
            return;
        }
        part.GetComponent<ImageChange>()?.DisplayOriginColor();
        display.Show();
    }

    protected override void HideBeforeDefault(DressUpDataItem part)
    {
        var display = part.GetOrAddComponent<ImageDisplay>();
        display.EditorInit();
        display.Hide();
    }

    protected override void SavePictures()
    {
        foreach (var canvas in brushChangeList)
            if (canvas.IsAlive()) canvas.Save();
    }
}
