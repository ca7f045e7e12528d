using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The feedback effects' scene content: the two selection highlights loaded by path, and
/// <see cref="PlaceServices"/>, which puts the reward-star services and the floating-label manager, with
/// their star and label templates, on a scene's canvas.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Registers the highlight templates once (the registry is shared by all runs).</summary>
    public static void Register() => Templates.RegisterOnce(nameof(EffectTemplates), static () =>
    {
        Templates.Register(ItemSelectEffectBG.TemplatePath, static () => Highlight(ItemSelectEffectBG.TemplatePath, Palette.Lemon));
        Templates.Register(ItemSelectEffectBG2.TemplatePath, static () => Highlight(ItemSelectEffectBG2.TemplatePath, Palette.Strawberry));
    });

    // A slowly turning glow drawn behind the chosen item.
    static Node Highlight(string name, Color tint)
    {
        var root = new Node(name);
        root.EnsureRect().SizeDelta = new Vector2(300f, 300f);
        root.Image(PictureCatalog.GetSprite("guang"), Palette.Lighten(tint, 0.2f));
        root.AddComponent<UIRotate>().offsetZ = 4f;
        return root;
    }

    /// <summary>
    /// Puts <see cref="MarkDisplayEffect"/>, <see cref="MarkDisplayEffect2"/> and <see cref="WordFlowEffectManager"/>
    /// on the canvas, the stars starting from the screen centre and the labels rising 160 UI units.
    /// </summary>
    public static void PlaceServices(Node canvas)
    {
        var templates = new Node("effectTemplates", canvas);
        templates.SetActive(false);
        var star = Star(templates);
        canvas.Child("MarkDisplayEffect").With<MarkDisplayEffect>(m => Stars(m, star));
        canvas.Child("MarkDisplayEffect2").With<MarkDisplayEffect2>(m => Stars(m, star));
        canvas.Child("WordFlowEffectManager").With<WordFlowEffectManager>(w =>
        {
            w.successItems = [Label(templates, "good", GameTexts.Great, Palette.Mint), Label(templates, "great", GameTexts.WellDone, Palette.Orange)];
            w.failItems = [Label(templates, "again", GameTexts.Again, Palette.Strawberry)];
            w.wordFlowEffects = [Label(templates, "word", null, Palette.Grape)];
        });
    }

    static void Stars<T>(MarkDisplayEffectBase<T> service, Node star) where T : MarkDisplayEffectBase<T>
    {
        var node = service.Node;
        service.screenCenterPos = node.Child("screenCenterPos");
        service.pos1 = node.Child("pos1");
        service.pos2 = node.Child("pos2", 0, 300);
        service.prefab = star;
    }

    // A reward star; its spin starts only when it flies to its end.
    static Node Star(Node templates)
    {
        var star = templates.Child("markStar", 0, 0, 110, 110).Image(PictureCatalog.GetSprite("star"));
        star.AddComponent<UIRotate>().AutoStart = false;
        return star;
    }

    static WordFlowEffect Label(Node templates, string name, GameText? text, Color colour)
    {
        var root = templates.Child(name, 0, 0, 600, 200);
        var start = root.Child("startPos");
        var end = root.Child("endPos", 0, 160);
        var word = root.Child("word", 0, 0, 600, 140);
        if (text is null) word.Text("", 84f, colour);
        else word.LocalText(text, 84f, colour);
        return root.With<WordFlowEffect>(w =>
        {
            w.MoveItem = word;
            w.startPos = start;
            w.endPos = end;
        }).Get<WordFlowEffect>();
    }
}
