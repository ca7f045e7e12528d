using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The dress-up model, the same in the dressing screen and in every display copy: the body, the make-up layer on
/// its face (the picture the make-up screen paints) and one group per type of worn part, each part tagged with its
/// type and item. The dressing screen's dresses are rubbed in; a copy shows them whole.
/// </summary>
public static class DressUpModelParts
{
    /// <summary>The types in the order their groups stack, back to front.</summary>
    public static readonly string[] Types = ["xiezi", "kuzi", "shangyi", "qunzi", "toufa", "erhuan"];

    /// <summary>The type whose parts are rubbed in with the wand.</summary>
    public const string RubInType = "qunzi";

    /// <summary>The types with a clear item.</summary>
    public static readonly string[] ClearableTypes = ["qunzi", "erhuan"];

    /// <summary>The file of the painted make-up, shared by the make-up canvas and the model's face.</summary>
    public const string MakeUpPicture = "huazhuang_lian";

    public const float RubStandard = 0.85f;

    /// <summary>A face with no make-up yet: a clear picture of the face box.</summary>
    public static Sprite BlankMakeUp() => new(new Picture(DressUpArt.FaceSize, DressUpArt.FaceSize, "huazhuang_kong"), new Vector2(0.5f), "huazhuang_kong");
    public const int RubRange = 40;

    // The object-name token of each type's parts: the effect and the exclusive groups read them.
    static string Token(string type) => type switch
    {
        "xiezi" => "xz",
        "kuzi" => "xy",
        "shangyi" => "sy",
        _ => type,
    };

    /// <summary>The object name of a worn part: its type's token and its number.</summary>
    public static string PartName(DressUpArt.Layer layer) => Token(layer.Type) + "_" + layer.Picture[(layer.Picture.LastIndexOf('_') + 1)..];

    /// <summary>
    /// The model as the first child of the controller's object: fills the controller's lists of worn parts and
    /// groups, and gives the dresses their reveal painters unless it is a copy.
    /// </summary>
    public static Node Build(DressUpSystemBase controller, float x, float y, float scale, bool rubIn)
    {
        var model = controller.Node.Child("model", x, y, DressUpArt.BodyWidth, DressUpArt.BodyHeight);
        model.LocalScale = new Vector3(scale, scale, 1f);
        model.Decor("shenti", "mote_shenti", 0, 0, DressUpArt.BodyWidth, DressUpArt.BodyHeight);
        var face = DressUpArt.FaceCentre;
        var makeUp = model.Child("huazhuang", face.X, face.Y, DressUpArt.FaceSide, DressUpArt.FaceSide).Image(BlankMakeUp());
        makeUp.Get<Image>().RaycastTarget = false;
        makeUp.With<Texture2DSL>(t =>
        {
            t.picName = MakeUpPicture;
            t.width = t.height = DressUpArt.FaceSize;
            t.autoLoad = false;
        });
        Eyes(model, face);
        foreach (var type in Types)
        {
            var group = model.Child("zu_" + type).Fill().Group(1f, blocksRaycasts: false);
            controller.entityParentList.Add(group);
            foreach (var layer in DressUpArt.Wardrobe)
            {
                if (layer.Type != type) continue;
                var at = layer.Centre;
                var part = group.Decor(PartName(layer), layer.Picture, at.X, at.Y, layer.Width, layer.Height);
                var tag = part.AddComponent<DressUpDataItem>();
                tag.dressUpLayer = DressUpLayer.Entity;
                tag.typeName = type;
                tag.itemName = layer.Item;
                part.AddComponent<DressUpEntityCtrl>().modelManager = controller.Node;
                controller.entityDataList.Add(tag);
                if (rubIn && type == RubInType) RevealPainter(part, layer);
            }
        }
        return model;
    }

    /// <summary>The model's part that wears the coloured eyes chosen in the make-up.</summary>
    public const string EyesName = "meitong";

    // The coloured eyes chosen in the make-up, on the model's own eyes: a read-only controller of their own reads
    // them from the make-up's outfit, which the model's controller does not keep.
    static void Eyes(Node model, Vector2 face)
    {
        var holder = model.Child(EyesName, face.X, face.Y, DressUpArt.FaceSide, DressUpArt.FaceSide);
        var reader = holder.AddComponent<DressUpSystemCreate2>();
        reader.isDisplayModel = true;
        reader.autoLoad = true;
        reader.isShowParticle = false;
        reader.LoadDataKey = DressUpScene.MakeUpDataKey;
        reader.loadTypes.Add(DressUpScene.IrisType);
        // Each load starts from the model's own eyes.
        var natural = holder.AddComponent<DressUpDataItem>();
        natural.dressUpLayer = DressUpLayer.Class2;
        natural.typeName = DressUpScene.IrisType;
        natural.itemName = DressUpDataItem.ClearItemName;
        reader.DefItemList.Add(natural);
        var eyes = holder.Child("model").Fill();
        float k = DressUpArt.FaceSide / DressUpArt.FaceSize;
        var (at, size) = DressUpArt.IrisBox;
        foreach (var (item, picture, _) in DressUpArt.Irises)
        {
            var part = eyes.Decor("mt_" + item, picture, at.X * k, at.Y * k, size.X * k, size.Y * k);
            var tag = part.AddComponent<DressUpDataItem>();
            tag.dressUpLayer = DressUpLayer.Entity;
            tag.typeName = DressUpScene.IrisType;
            tag.itemName = item;
            part.AddComponent<DressUpEntityCtrl>().modelManager = holder;
            reader.entityDataList.Add(tag);
            // The model's own eyes until a colour is kept.
            part.SetActive(false);
        }
    }

    // The dress starts hidden and shows where the wand passes.
    static void RevealPainter(Node part, DressUpArt.Layer layer)
    {
        TriggerActivation.AddBox(part, new Vector2(layer.Width, layer.Height));
        part.AddComponent<TriggerActivation>();
        var painter = part.AddComponent<ImageChange>();
        painter.width = layer.Width;
        painter.height = layer.Height;
        painter.originTexture = PictureCatalog.Get(layer.Picture);
        painter.displayImg = part.Get<Image>();
        painter.Hide2Display = true;
        painter.drawRange = RubRange;
        painter.completionStandard = RubStandard;
    }

    /// <summary>The default outfit and the exclusive groups: the first item of every type without a clear item; the types with one start empty.</summary>
    public static void DefaultOutfit(DressUpSystemBase controller)
    {
        foreach (var type in Types)
        {
            if (Array.IndexOf(ClearableTypes, type) >= 0) continue;
            foreach (var tag in controller.entityDataList)
                if (tag.typeName == type)
                {
                    controller.DefItemList.Add(tag);
                    break;
                }
        }
        // No dress by default: its group is faded, as wearing a top does.
        foreach (var group in controller.entityParentList)
            if (DressUpSystemBase.TypeOf(group.Name) == RubInType) controller.DefTypeList.Add(group);
        // A one-piece dress takes the top and the trousers off, and either of those the dress.
        controller.MEList.Add(new MutuallyExclusiveDressUpItem { type1List = ["qunzi"], type2List = ["shangyi", "kuzi"] });
    }

    /// <summary>A read-only copy of the model showing the saved outfit and make-up, standing at (x, y) at the given scale.</summary>
    public static DressUpSystemCreate2 DisplayCopy(Node parent, string name, float x, float y, float scale)
    {
        var holder = parent.Child(name, x, y, DressUpArt.BodyWidth * scale, DressUpArt.BodyHeight * scale);
        var copy = holder.AddComponent<DressUpSystemCreate2>();
        copy.isDisplayModel = true;
        copy.autoLoad = true;
        copy.isShowParticle = false;
        Build(copy, 0, 0, scale, rubIn: false);
        DefaultOutfit(copy);
        return copy;
    }
}
