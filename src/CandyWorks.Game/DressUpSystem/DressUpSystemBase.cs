using System.Numerics;
using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the two dress-up controllers share: the category and item lists, the worn parts of the model (its first
/// child), the exclusive groups, the default outfit, the change effect and sound, finishing, and the outfit kept
/// as one string of "{type|item}&amp;" entries under <see cref="DataKey"/>. In display mode it is a read-only copy
/// of the model that shows the saved outfit.
/// </summary>
public abstract class DressUpSystemBase : Component
{
    public const string DefaultDataKey = "DressUpData";
    public const string DefaultChangeSound = "换装";
    public const string FinishSound = "变身音效";
    public const string NoSaveLog = "没有服装存档,使用默认服装";
    public const string DataErrorLog = "Data Error:";
    public const string NoToolAnimError = "DressUpUseToolAnim 不存在:";
    public const float HideAllInterval = 1f;
    public const float ParticleInterval = 0.25f;
    public const float ShowAllDelay = 0.8f;

    /// <summary>Characters of a saved outfit read at most; a longer value is damaged and only its start is read.</summary>
    public const int MaxDataLength = 16 * 1024;

    public bool ShowAllClass1;
    public ViewItemDisplay? Class1View;
    public SampleScrollView2? class2View;
    public Node? classAllHideBtn;
    public ViewItemDisplay? class1ShowBtnView;
    public Button? class1ShowBtn;
    public ScaleController? scaleController1;
    public List<string> scale1TypeNames = [];
    public ScaleController? scaleController2;
    public List<string> scale2TypeNames = [];
    public List<MutuallyExclusiveDressUpItem> MEList = [];
    public List<DressUpDataItem> DefItemList = [];
    public List<Node> DefTypeList = [];
    public Node? liZiPrefab;
    public Node? liZiPrefab2;
    public Node? liZiPrefab3;
    public string huanZhuangSoundName = DefaultChangeSound;
    public string huanZhuangSoundName2 = DefaultChangeSound;
    public string huanZhuangSoundName3 = DefaultChangeSound;
    public Node? finishBtn;
    public readonly DressUpChangeEvent dressUpChangeEvent = new();
    public bool isDisplayModel;
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();
    public bool isShowParticle = true;
    public string DataKey = DefaultDataKey;
    public string LoadDataKey = DefaultDataKey;
    public List<string> saveTypes = [];
    public List<string> loadTypes = [];
    public bool autoLoad;
    public List<string> specialTypeNames = [];
    public List<DressUpDataItem> class2DataList = [];
    public List<DressUpDataItem> entityDataList = [];
    public List<Node> entityParentList = [];
    public float lastClickTime;
    public string currentTypeName = "";
    [NotSerialized] public DressUpDataItem currentItemName = new();
    public DressUpDataItem? currentSelectItem;
    public bool isfinishBtnShow;

    // A change is under way: the finish button waits for its exclusive groups before it shows or goes.
    bool changing;
    bool finished;

    readonly List<string> sameList = [];
    readonly List<string> difList = [];
    readonly HashSet<string> seenTypes = new(StringComparer.Ordinal);
    readonly Action hideClassAll;
    readonly Action showDisplay;
    readonly Action showAllItem;

    protected DressUpSystemBase()
    {
        hideClassAll = HideClassAll;
        showDisplay = ShowDisplay;
        showAllItem = ShowAllItem;
    }

    /// <summary>The dress-up controller on an object: the dressing one first, else the make-up one.</summary>
    public static DressUpSystemBase? Of(Node? holder)
    {
        if (!holder.IsAlive()) return null;
        return (DressUpSystemBase?)holder.GetComponent<DressUpSystemCreate2>() ?? holder.GetComponent<DressUpSystemCreate3>();
    }

    /// <summary>The type an icon or group object stands for: its name after the first "_", or the whole name.</summary>
    public static string TypeOf(string objectName)
    {
        int i = objectName.IndexOf('_', StringComparison.Ordinal);
        return i < 0 ? objectName : objectName[(i + 1)..];
    }

    /// <summary>The model: the first child.</summary>
    public Node? Model => Node.ChildCount > 0 ? Node.GetChild(0) : null;

    /// <summary>The tool icons whose types fill <see cref="specialTypeNames"/>.</summary>
    protected abstract Node[] ToolIcons { get; }

    /// <summary>The parent of the rub tools of <see cref="ToolIcons"/>.</summary>
    protected abstract Node? ToolParent { get; }

    ScrollRectTable? Table => Class1View.IsAlive() ? Class1View.Node.GetComponentInChildren<ScrollRectTable>(true) : null;

    // ---------------------------------------------------------------- start

    protected override void OnStart()
    {
        if (isDisplayModel) GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        else
        {
            if (classAllHideBtn.IsAlive()) classAllHideBtn.GetOrAddComponent<PointerDown>().trigger.AddListener(hideClassAll);
            else Log.Warning("缺少classAllHideBtn");
            if (class1ShowBtn.IsAlive()) class1ShowBtn.OnClick.AddListener(ShowClass1AndHideButton);
            else Log.Warning("缺少class1ShowBtn");
            if (finishBtn.IsAlive()) finishBtn.GetOrAddComponent<Button>().OnClick.AddListener(Finish);
            else Log.Warning("FinishBtn is null");
            MyDelayInvoke.SkipFrame(showDisplay);
            specialTypeNames.Clear();
            foreach (var icon in ToolIcons)
                if (icon.IsAlive()) specialTypeNames.Add(TypeOf(icon.Name));
        }
        if (autoLoad) LoadData();
        if (Table is { } table) table.changeIndexMsg = new MyMessage(Node, nameof(HideClass2));
    }

    void ShowClass1AndHideButton()
    {
        ShowClass1();
        class1ShowBtnView?.Hide();
    }

    // ---------------------------------------------------------------- opening and the lists

    public virtual void Play()
    {
        OpenLists();
        if (Table is { } table) table.ShowAllItemStandBy();
        if (ShowAllClass1) MyDelayInvoke.Run(ShowAllDelay, showAllItem);
        AssignToolTargets();
    }

    /// <summary>The background area and the category list.</summary>
    protected void OpenLists()
    {
        if (classAllHideBtn.IsAlive()) classAllHideBtn.GetOrAddComponent<ViewItemDisplay>().Show();
        ShowClass1();
    }

    void ShowAllItem() => Table?.ShowAllItem();

    /// <summary>Each rub tool rubs only the worn parts of its icon's type.</summary>
    protected void AssignToolTargets()
    {
        var parent = ToolParent;
        if (!parent.IsAlive()) return;
        foreach (var icon in ToolIcons)
        {
            if (!icon.IsAlive()) continue;
            var pieces = icon.Name.Split('_');
            if (pieces.Length < 2) continue;
            string type = pieces[1];
            var targets = new List<Node>();
            foreach (var e in entityDataList)
                if (e.IsAlive() && e.typeName == type) targets.Add(e.Node);
            var tool = FirstChildStartingWith(parent, icon.Name);
            var follow = tool?.GetComponent<FollowMouse>() ?? tool?.GetComponentInChildren<FollowMouse>(true);
            if (follow is not null) follow.targetTriggers = [.. targets];
        }
    }

    static Node? FirstChildStartingWith(Node parent, string prefix)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Name.StartsWith(prefix, StringComparison.Ordinal)) return parent.GetChild(i);
        return null;
    }

    public void ShowClass1()
    {
        if (Class1View.IsAlive() && !Class1View.isShowing) Class1View.Show();
    }

    public void HideClass2() => class2View?.Hide();

    public void HideClassAll()
    {
        float now = GameTime.Now;
        if (now < lastClickTime + HideAllInterval) return;
        lastClickTime = now;
        if (Class1View.IsAlive() && Class1View.isShowing) Class1View.Hide();
        class2View?.Hide();
        if (class1ShowBtnView.IsAlive() && !class1ShowBtnView.isShowing) class1ShowBtnView.Show();
    }

    /// <summary>A category: its items in the list, the model zoomed for it, and for a type with a tool its first real item chosen.</summary>
    protected void OpenCategory(string type)
    {
        class2View?.Show();
        if (currentTypeName == type) return;
        currentTypeName = type;
        Zoom(type);
        foreach (var tag in class2DataList)
            if (tag.IsAlive()) ShowItemButton(tag, tag.typeName == type);
        class2View?.ToTop();
        if (!specialTypeNames.Contains(type)) return;
        if (currentItemName.typeName == type && currentItemName.itemName != DressUpDataItem.ClearItemName) return;
        foreach (var tag in class2DataList)
        {
            if (!tag.IsAlive() || tag.typeName != type || tag.itemName == DressUpDataItem.ClearItemName) continue;
            ChangeItem(tag, false);
            return;
        }
    }

    protected abstract void Zoom(string type);

    protected abstract void ShowItemButton(DressUpDataItem tag, bool shown);

    public abstract void ChangeItem(DressUpDataItem tag, bool displayAnim);

    public abstract void ClearType(DressUpDataItem tag);

    /// <summary>The chosen item and the highlight behind its button.</summary>
    protected void Select(DressUpDataItem tag)
    {
        currentSelectItem = tag;
        currentItemName = tag;
        ItemSelectEffectBG.Instance.Show(tag.Node);
    }

    /// <summary>The matching worn part of the tag's type put on, the others taken off; the change raised; the exclusive groups set.</summary>
    protected void WearItem(DressUpDataItem tag)
    {
        foreach (var e in entityDataList)
        {
            if (!e.IsAlive() || e.typeName != tag.typeName) continue;
            bool match = e.itemName == tag.itemName;
            if (match) Log.Info("Display :" + tag.itemName);
            DressUpItemActive(e.Node, match);
        }
        changing = true;
        try
        {
            dressUpChangeEvent.Invoke(tag.typeName, tag.itemName);
        }
        finally
        {
            changing = false;
        }
        MutuallyExclusiveCheck(tag);
        UpdateFinishBtn();
    }

    public void DressUpItemActive(Node part, bool value) => part.GetComponent<DressUpEntityCtrl>()?.Show(value);

    // ---------------------------------------------------------------- the change effect

    /// <summary>A worn part was put on, or fully rubbed in: the effect and the sound.</summary>
    public void ShowParticle(Node target)
    {
        var tag = target.GetComponent<DressUpDataItem>();
        if (tag is not null && target.GetComponent<ImageChange>() is not null)
            foreach (var e in entityDataList)
                if (e.IsAlive() && e.typeName == tag.typeName && e.itemName != tag.itemName) e.Node.SetActive(false);
        if (currentSelectItem.IsAlive())
        {
            var current = currentSelectItem;
            foreach (var e in entityDataList)
            {
                if (!e.IsAlive() || e.typeName != current.typeName || e.itemName != current.itemName) continue;
                if (e.GetComponent<ImageChange>() is not null) ChangeItem(current, false);
                break;
            }
        }
        if (!LimitExec.Instance.IsUsable("ShowParticle", ParticleInterval, this) || !isShowParticle) return;
        if (liZiPrefab.IsAlive()) PlayEffect(target);
        else if (target.EnsureRect().SizeDelta is var size && (size.X > 200f || size.Y > 200f)) ParticleManager.Success(target);
        else ParticleManager.SmallSuccess(target);
        MyPlaySound.Stop(huanZhuangSoundName);
        MyPlaySound.Stop(huanZhuangSoundName2);
        MyPlaySound.Stop(huanZhuangSoundName3);
        string[] sounds = [huanZhuangSoundName, huanZhuangSoundName2, huanZhuangSoundName3];
        MyPlaySound.Play(sounds[Rand.Range(0, 3)]);
    }

    /// <summary>The effect of a worn part by its name.</summary>
    protected abstract void PlayEffect(Node target);

    /// <summary>A copy of an effect under the controller, at a world position.</summary>
    protected Node? Spawn(Node? template, Vector3 position)
    {
        if (!template.IsAlive()) return null;
        var effect = GameObjectTools.CreateEntity(template, Node);
        effect.SetActive(true);
        effect.Position = position;
        return effect;
    }

    // ---------------------------------------------------------------- exclusive groups

    public void MutuallyExclusiveCheck(DressUpDataItem tag) => MutuallyExclusiveCheck(tag.typeName);

    void MutuallyExclusiveCheck(string type)
    {
        foreach (var me in MEList)
        {
            if (!me.Contain(type)) continue;
            me.GetList(type, sameList, difList);
            foreach (var group in entityParentList)
            {
                if (!group.IsAlive()) continue;
                string groupType = TypeOf(group.Name);
                if (sameList.Contains(groupType)) MyUGUI.FadeImmediate(group, 1f);
                else if (difList.Contains(groupType)) MyUGUI.FadeImmediate(group, 0f);
            }
        }
    }

    // ---------------------------------------------------------------- the outfit at once

    public void ShowItemImmediate(DressUpDataItem tag) => ShowItemImmediate(tag.typeName, tag.itemName);

    void ShowItemImmediate(string type, string item)
    {
        for (int i = 0; i < entityDataList.Count; i++)
        {
            var e = entityDataList[i];
            if (!e.IsAlive())
            {
                Log.Warning("dress-up part " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is missing");
                return;
            }
            if (e.typeName != type) continue;
            ShowPartImmediate(e, e.itemName == item);
        }
        MutuallyExclusiveCheck(type);
    }

    /// <summary>One worn part on (whole) or off, at once.</summary>
    protected abstract void ShowPartImmediate(DressUpDataItem part, bool shown);

    /// <summary>A worn part taken off before the default outfit is put on.</summary>
    protected abstract void HideBeforeDefault(DressUpDataItem part);

    public void SetDefModel()
    {
        if (DefItemList.Count > 0)
        {
            foreach (var e in entityDataList)
                if (!e.IsAlive()) Log.Warning("item is null");
                else HideBeforeDefault(e);
            foreach (var d in DefItemList)
                if (!d.IsAlive()) Log.Warning("dataItem is null");
                else ShowItemImmediate(d);
            foreach (var group in DefTypeList) MyUGUI.FadeImmediate(group, 0f);
            return;
        }
        seenTypes.Clear();
        foreach (var tag in class2DataList)
            if (tag.IsAlive() && seenTypes.Add(tag.typeName)) ShowItemImmediate(tag);
    }

    /// <summary>Shows every active worn part in full.</summary>
    public void ShowDisplay()
    {
        foreach (var part in Node.GetComponentsInChildren<DressUpEntityCtrl>())
            if (part.Node.ActiveInHierarchy) part.ShowImmediate();
    }

    // ---------------------------------------------------------------- saving and loading

    /// <summary>The entries of a saved outfit: its pieces between "&amp;", each cut after every "}" so entries run together still read.</summary>
    public static List<string> Entries(string? text)
    {
        var entries = new List<string>();
        if (string.IsNullOrEmpty(text)) return entries;
        foreach (var piece in text.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int from = 0;
            for (int close = piece.IndexOf('}', StringComparison.Ordinal); close >= 0 && close < piece.Length - 1; close = piece.IndexOf('}', from))
            {
                entries.Add(piece[from..(close + 1)]);
                from = close + 1;
            }
            if (from < piece.Length) entries.Add(piece[from..]);
        }
        return entries;
    }

    public void LoadData()
    {
        SetDefModel();
        string text = Prefs.GetString(LoadDataKey);
        if (text.Length > MaxDataLength)
        {
            Log.Warning("saved outfit of " + text.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters: only the start is read");
            text = text[..MaxDataLength];
        }
        var entries = Entries(text);
        if (entries.Count == 0) Log.Info(NoSaveLog);
        foreach (var entry in entries)
        {
            if (!DressUpDataItem.TryParse(entry, out var type, out var item) || !IsKnown(type, item))
            {
                Log.Warning(DataErrorLog + (entry.Length > 80 ? entry[..80] + "…" : entry));
                continue;
            }
            if (loadTypes.Count == 0 || loadTypes.Contains(type)) ShowItemImmediate(type, item);
        }
        foreach (var picture in Node.GetComponentsInChildren<Texture2DSL>(includeInactive: true)) picture.LoadTexture();
    }

    // An entry names a worn part of the model, or clears a type the model has; anything else would only take
    // the type's parts off.
    bool IsKnown(string type, string item)
    {
        bool typeKnown = false;
        foreach (var e in entityDataList)
        {
            if (!e.IsAlive() || e.typeName != type) continue;
            if (e.itemName == item) return true;
            typeKnown = true;
        }
        return typeKnown && DressUpDataItem.IsClear(item);
    }

    /// <summary>The outfit as it would be saved: every worn part showing, in list order.</summary>
    public string OutfitString()
    {
        var text = new StringBuilder();
        foreach (var e in entityDataList)
        {
            if (!e.IsAlive() || (saveTypes.Count > 0 && !saveTypes.Contains(e.typeName))) continue;
            if (e.GetComponent<DressUpEntityCtrl>() is { } part && part.IsShowing()) text.Append(e.ToJsonData()).Append('&');
        }
        return text.ToString();
    }

    public void SaveData()
    {
        Prefs.SetString(DataKey, OutfitString());
        SavePictures();
    }

    protected abstract void SavePictures();

    // ---------------------------------------------------------------- finishing

    public void ShowFinishBtn()
    {
        if (isfinishBtnShow) return;
        isfinishBtnShow = true;
        if (!changing) UpdateFinishBtn();
    }

    /// <summary>
    /// True unless an exclusive pair has neither side on: a dress chosen but not yet rubbed in (or cleared) has
    /// taken the top and the trousers off, and the model stands half dressed.
    /// </summary>
    public bool IsDressed()
    {
        foreach (var me in MEList)
            if (!AllWorn(me.type1List) && !AllWorn(me.type2List)) return false;
        return true;
    }

    bool AllWorn(List<string> types)
    {
        if (types.Count == 0) return false;
        foreach (var type in types)
        {
            bool worn = false;
            foreach (var e in entityDataList)
                if (e.IsAlive() && e.typeName == type && e.GetComponent<DressUpEntityCtrl>() is { } ctrl && ctrl.IsShowing()) worn = true;
            if (!worn) return false;
        }
        return true;
    }

    /// <summary>The finish button, once earned, stands only while the model is dressed: the outfit it keeps is a whole one.</summary>
    public void UpdateFinishBtn()
    {
        if (!isfinishBtnShow || finished || finishBtn?.GetComponent<ViewItemDisplay>() is not { } view) return;
        bool dressed = IsDressed();
        if (dressed && !view.isShowing) view.Show();
        else if (!dressed && view.isShowing) view.Hide();
    }

    public void PlayEnd()
    {
        if (Class1View.IsAlive() && Class1View.isShowing) Class1View.Hide();
        class2View?.Hide();
        if (class1ShowBtnView.IsAlive() && class1ShowBtnView.isShowing) class1ShowBtnView.Hide();
        SaveData();
    }

    public void Finish()
    {
        finished = true;
        MyPlaySound.Play(FinishSound);
        PlayEnd();
        class1ShowBtnView?.Hide();
        finishBtn?.GetComponent<ViewItemDisplay>()?.Hide();
        finMsg.SendMessage();
        finEvent.Invoke();
        GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
    }
}
