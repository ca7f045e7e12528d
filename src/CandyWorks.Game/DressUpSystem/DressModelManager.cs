using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The dressed model: the worn parts of each type sit under up to three parents (<see cref="entityPaths"/>), each part
/// tagged with its item id (<see cref="DataInt.TypeId"/>). A type event makes its type current; an item event dresses
/// the current type in that item.
/// </summary>
public sealed class DressModelManager : DressUpManagerBase
{
    public const string ChangeSound = "换装小件";

    /// <summary>The parents of one type's worn parts.</summary>
    [Serializable]
    public sealed class EntityPath
    {
        public DressType dressType;
        public Node? transform1;
        public Node? transform2;
        public Node? transform3;
    }

    [SceneOptional] public DressData? dressData;
    public DressType dressType;
    public List<EntityPath>? entityPaths = [];

    public override void OnDressUpEvent(DressUpEvent e)
    {
        switch (e.EventName)
        {
            case DressUpEvent.ChangeItemName:
                ChangeDressUpItem(dressType, e.itemId, false);
                MyPlaySound.Play(ChangeSound);
                break;
            case DressUpEvent.ChangeTypeName:
                dressType = e.dressType;
                break;
        }
    }

    /// <summary>Shows the item among the worn parts of the type's first path; the effect flag is not used.</summary>
    public void ChangeDressUpItem(DressType type, int itemId, bool withEffect)
    {
        if (entityPaths is null) return;
        foreach (var path in entityPaths)
        {
            if (path.dressType != type) continue;
            EntitySetDisplay(path.transform1, itemId);
            EntitySetDisplay(path.transform2, itemId);
            EntitySetDisplay(path.transform3, itemId);
            return;
        }
    }

    /// <summary>
    /// The tagged part with the id shows (a rub-in part starts hidden again); of the others still showing, a plain part
    /// goes, a rub-in part once touched turns into a whole part to rub off, and a rub-off part goes once touched.
    /// </summary>
    public static void EntitySetDisplay(Node? parent, int itemId)
    {
        if (!parent.IsAlive()) return;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GetComponent<DataInt>() is not { } tag) continue;
            var painter = child.GetComponent<ImageChange>();
            if (tag.TypeId == itemId)
            {
                if (painter is not null)
                {
                    painter.Hide2Display = true;
                    painter.Init();
                }
                child.SetActive(true);
            }
            else if (child.ActiveSelf)
            {
                if (painter is null) child.SetActive(false);
                else if (painter.Hide2Display)
                {
                    if (painter.completion > 0f)
                    {
                        painter.Hide2Display = false;
                        painter.Init();
                    }
                }
                else if (painter.completion > 0f) child.SetActive(false);
            }
        }
    }

    // Nothing of this dress-up is kept between runs.
    public void SaveTest() { }

    public void Save(string name) { }

    public void Load(string name) { }

    public void LoadTest() { }
}
