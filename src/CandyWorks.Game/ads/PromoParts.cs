/*
 * Assembles the cross-promotion in code and connects it by setting component fields. Build sorts
 * the channel into domestic, overseas or neither, makes the matching canvas if none exists yet,
 * then puts the buttons on the start screen it was given. Each canvas gets an inactive template
 * holder, two slots, a panel template and the component that receives them, and after that its
 * dialogs. Tile, Dialog, Wire and SlideParts serve both sides, so a change in them shows in both.
 * Throughout, nodes are created first and the component that refers to them is added afterwards.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The start scene's cross-promotion: the start canvas of the build's channel (domestic or overseas) on a canvas of
/// its own that stays for the run, with its two panel slots, the more-games panel template, the exit dialogs and,
/// overseas, the house interstitial; and on the start screen the more-games buttons. Channels without a start
/// canvas get the plain more-games button only.
/// </summary>
public static class PromoParts
{
    /// <summary>Above the game's canvases, below the ad hub's.</summary>
    public const int SortingOrder = 850;

    /// <summary>
    /// May run again for a new start screen: the canvas is made once, while the buttons belong to
    /// the screen passed in and are added on each call.
    /// </summary>
    public static void Build(ADType channel, Node startScreen)
    {
        bool domestic = channel is ADType.Honor or ADType.Oppo or ADType.Vivo;
        bool overseas = channel is ADType.Google or ADType.HonorHaiWai;
        // The canvas outlives scene loads, so on a return to the start scene its Instance is still
        // set and a second canvas with a second set of dialogs is avoided.
        bool made = domestic ? Canvas_Start_Honor.Instance is not null : overseas && Canvas_Start_Honor_overseas.Instance is not null;
        if (!made && domestic) Domestic();
        if (!made && overseas) Overseas();
        var more = startScreen.Child("moreGameBtn").Anchor(0, 0, 130, 150).Sized(180, 180).Image(PictureCatalog.GetSprite("btn_round"), Palette.Grape).Button();
        more.Child("label", 0, 0, 170, 60).LocalText(GameTexts.More, 44, Palette.White).Get<Text>().RaycastTarget = false;
        more.With<MoreGameBtn>();
        if (domestic) DomesticAnimButton(startScreen);
        if (overseas) OverseasAnimButton(startScreen);
    }

    /// <summary>
    /// Only the root is marked to be kept. The panel templates, slots and dialogs last because they
    /// hang below it; a node put under the start screen instead would go with that screen.
    /// </summary>
    static Node KeptCanvas(string name)
    {
        var root = Ui.Canvas(name, SortingOrder);
        root.KeepAcrossLoads();
        return root;
    }

    // ---------------------------------------------------------------- domestic

    static void Domestic()
    {
        var root = KeptCanvas("Canvas_Start_Honor");
        var templates = root.Child("templates");
        // An inactive holder hides what is built below it while the panel, item and badge keep
        // their own active flag set.
        templates.SetActive(false);
        var slot1 = root.Child("moreGameViewSlot").Fill();
        var slot2 = root.Child("moreGameViewSlot2").Fill();
        var panel = DomesticPanel(templates);
        root.With<Canvas_Start_Honor>(c =>
        {
            c.moreGameViewPrefab = panel;
            c.moreGameViewSlot = slot1;
            c.moreGameViewSlot2 = slot2;
        });
        var exit = Dialog(root, "ExitWithRecommendedGame", 3, out var bg, out var card, out var back, out var tiles);
        var exitBtn = ExitButton(card);
        // This relies on With running its lambda before it returns: bg, card, back and tiles are
        // captured as variables, and the next Dialog call overwrites them. A delayed lambda would
        // wire this dialog to the other one's parts.
        exit.With<ExitWithRecommendedGame>(d => Wire(d, bg, card, back, tiles, exitBtn));
        var over = Dialog(root, "GameOverWithRecommendedGame", 3, out bg, out card, out back, out tiles);
        over.With<GameOverWithRecommendedGame>(d => Wire(d, bg, card, back, tiles, null));
    }

    /// <summary>
    /// Builds the panel below the inactive holder and returns its root for use as a template. The
    /// list item and the badge are created beside the panel, not inside it, and reach it through
    /// fields.
    /// </summary>
    static Node DomesticPanel(Node templates)
    {
        var panel = templates.Child("RecommendedGameListCtrl").Fill();
        var bg = panel.Child("BGView").Fill().Image(Palette.Plum.WithAlpha(0.6f));
        var card = panel.Child("scaleView", 0, 0, 1500, 920).Image(PictureCatalog.GetSprite("panel"));
        card.Child("title", 0, 390, 900, 80).LocalText(GameTexts.MoreGames, 56, Palette.Plum);
        var back = card.Child("backBtn", 700, 410, 140, 140).Image(PictureCatalog.GetSprite("close")).Button();
        var top = new RecommendedGameDisplayItem[4];
        // Four tiles 240 wide at x -480, -160, 160 and 480, which is even about the card's centre
        // with gaps of 80.
        for (int i = 0; i < top.Length; i++) top[i] = Tile(card, "top" + i, -480 + i * 320, 200, 240);
        var scroll = card.ScrollView("ScrollView", 0, -200, 1300, 380);
        var content = scroll.Content!;
        // With the pivot on the top edge, a change of the content's height moves its lower edge
        // and leaves the first row where it is.
        content.Rect!.Pivot = new Vector2(0.5f, 1f);
        content.At(650, 0);
        // Height 0 makes PromoGrid's top edge 0 whatever the pivot, so the first row's centre lies
        // half a cell, 72.5, below the grid's own position.
        var grid = content.Child("subViewContent", 0, 0, 1300, 0).Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f));
        // Six cells of 210 take 1260 of the 1300 width, leaving 20 on each side.
        grid.With<PromoGrid>(g => { g.columns = 6; g.cellWidth = 210; g.cellHeight = 145; });
        var item = Tile(templates, "item", 0, 0, 180).Node;
        var mark = MarkNew(templates);
        // The two displays have to be added before the panel's component, whose fields are read
        // from these nodes with Get.
        bg.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast);
        card.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Scale);
        panel.With<RecommendedGameListCtrl>(p =>
        {
            p.BGView = bg.Get<ViewItemDisplay>();
            p.scaleView = card.Get<ViewItemDisplay>();
            p.backBtn = back.Get<Button>();
            p.topViewItems = top;
            p.itemPrefab = item;
            p.subViewContent = grid;
            p.ScrollViewContent = content;
            p.markNew = mark;
            p.IsH = true;
        });
        return panel;
    }

    static void DomesticAnimButton(Node screen)
    {
        var area = screen.Child("StartViewMoreGameDisplay").Fill();
        area.Child("oppoGame").SetActive(false);
        var anim = area.Child("MoreGameBtnAnim_国内").Fill();
        MyUGUI.FadeWithRay(anim, 0f, 0f);
        var (item1, start1, item2, start2, end2, tiles) = SlideParts(anim);
        anim.With<MoreGameBtnAnim_guoNei>(a =>
        {
            a.moveItem1 = item1; a.startPos1 = start1; a.moveItem2 = item2; a.startPos2 = start2; a.endPos2 = end2; a.items = tiles;
        });
        // Added once both child nodes exist, and given no references here. Check that component
        // before renaming or reordering the children of this area.
        area.With<StartViewMoreGameDisplay>();
    }

    // ---------------------------------------------------------------- overseas

    static void Overseas()
    {
        var root = KeptCanvas("Canvas_Start_Honor_overseas");
        var templates = root.Child("templates");
        templates.SetActive(false);
        var slot1 = root.Child("moreGameViewSlot").Fill();
        var slot2 = root.Child("moreGameViewSlot2").Fill();
        var panel = OverseasPanel(templates);
        root.With<Canvas_Start_Honor_overseas>(c =>
        {
            c.moreGameViewPrefab = panel;
            c.moreGameViewSlot = slot1;
            c.moreGameViewSlot2 = slot2;
        });
        var exit = Dialog(root, "ExitWithRecommendedGame_HonorOverseas", 3, out var bg, out var card, out var back, out var tiles);
        var exitBtn = ExitButton(card);
        var more = card.Child("moreGameBtn", -260, -240, 300, 130).Image(PictureCatalog.GetSprite("btn_round"), Palette.Grape).Button();
        more.Child("label", 0, 0, 280, 60).LocalText(GameTexts.MoreGames, 40, Palette.White).Get<Text>().RaycastTarget = false;
        exit.With<ExitWithRecommendedGame_HonorOverseas>(d =>
        {
            // The null makes Wire leave the exit button alone; it is set below on this dialog's
            // own type, together with the more-games button that the domestic dialogs do not have.
            Wire(d, bg, card, back, tiles, null);
            d.exitBtn = exitBtn;
            d.moreGameBtn = more.Get<Button>();
        });
        HouseAd(root);
    }

    /// <summary>
    /// Differs from the domestic panel in how it is shown: instead of ViewItemDisplay parts it
    /// hands over the card and two marker nodes, one at the centre and one below the screen, as
    /// positions for the card.
    /// </summary>
    static Node OverseasPanel(Node templates)
    {
        var panel = templates.Child("RecommendedGameListCtrl_HonorOverseas").Fill();
        var bg = panel.Child("BG").Fill().Image(Palette.Plum.WithAlpha(0.6f));
        bg.SetActive(false);
        var center = panel.Child("centerPos", 0, 0, 10, 10);
        // A card 920 high centred here has its top edge at -940, well below the middle of the
        // screen.
        var outside = panel.Child("outScreenPos", 0, -1400, 10, 10);
        var card = panel.Child("moveItem", 0, 0, 1500, 920).Image(PictureCatalog.GetSprite("panel"));
        card.Child("title", 0, 390, 900, 80).LocalText(GameTexts.MoreGames, 56, Palette.Plum);
        var back = card.Child("backBtn", 700, 410, 140, 140).Image(PictureCatalog.GetSprite("close")).Button();
        var top = new RecommendedGameDisplayItem[4];
        for (int i = 0; i < top.Length; i++) top[i] = Tile(card, "top" + i, -480 + i * 320, 200, 240);
        var scroll = card.ScrollView("ScrollView", 0, -200, 1300, 380);
        var content = scroll.Content!;
        // With a centred pivot, the height of 400 gives PromoGrid a top edge of 200, which the
        // offset of -200 cancels, so the rows start at the content's origin. Change the height and
        // the offset together.
        var grid = content.Child("subViewContent", 650, -200, 1300, 400);
        grid.With<PromoGrid>(g => { g.columns = 6; g.cellWidth = 210; g.cellHeight = 178; });
        var item = Tile(templates, "item", 0, 0, 200).Node;
        var mark = MarkNew(templates);
        MyUGUI.FadeWithRay(card, 0f, 0f);
        panel.With<RecommendedGameListCtrl_HonorOverseas>(p =>
        {
            p.BG = bg;
            p.moveItem = card;
            p.centerPos = center;
            p.outScreenPos = outside;
            p.backBtn = back.Get<Button>();
            p.topViewItems = top;
            p.itemPrefab = item;
            p.subViewContent = grid;
            p.ScrollViewContent = content;
            p.markNew = mark;
        });
        return panel;
    }

    static void OverseasAnimButton(Node screen)
    {
        var anim = screen.Child("MoreGameBtnAnim").Fill();
        var (item1, start1, item2, start2, end2, tiles) = SlideParts(anim);
        anim.With<MoreGameBtnAnim>(a =>
        {
            a.moveItem1 = item1; a.startPos1 = start1; a.moveItem2 = item2; a.startPos2 = start2; a.endPos2 = end2; a.items = tiles;
        });
        // Anchored to the top right corner. The slot between this node and the tile can be turned
        // without disturbing the placement.
        var single = screen.Child("DanGeMoreGameBtn").Anchor(1, 1, -330, -130).Sized(200, 200);
        var slot = single.Child("rotateSlot").Fill();
        var tile = Tile(slot, "item", 0, 0, 180);
        single.With<DanGeMoreGameBtn>(d => { d.rotateSlot = slot; d.item = tile; });
    }

    // The house interstitial: a card with the advert picture that flies in from below, and its close button.
    static void HouseAd(Node root)
    {
        var view = root.Child("KMInterAD").Fill().Image(Palette.Plum.WithAlpha(0.7f));
        var center = view.Child("centerPos", 0, 0, 10, 10);
        var outside = view.Child("outScreenPos", 0, -1400, 10, 10);
        // Starts at the same place as outScreenPos, so the card is out of view until it is moved;
        // keep the two offsets equal.
        var card = view.Child("moveItem", 0, -1400, 1400, 820).Image(Palette.White);
        // The picture node is both the button and the image handed over below, so the area that
        // takes the click is the advert itself.
        var picture = card.Child("image", 0, 0, 1340, 760).Image(Palette.Cream).Button();
        // Covers the picture's upper right corner (x from 590, y from 310), so it is added after
        // the picture to lie above it there.
        var close = card.Child("closeBtn", 660, 380, 140, 140).Image(PictureCatalog.GetSprite("close")).Button();
        view.With<KMInterAD>(k =>
        {
            k.moveItem = card;
            k.centerPos = center;
            k.outScreenPos = outside;
            k.clickBtn = picture.Get<Button>();
            k.closeBtn = close.Get<Button>();
            k.image = picture.Get<Image>();
        });
    }

    // ---------------------------------------------------------------- shared pieces

    static (Node, Node, Node, Node, Node, RecommendedGameDisplayItem[]) SlideParts(Node anim)
    {
        // Bottom left, clear of the start button in the middle.
        var start1 = anim.Child("startPos1").Anchor(0, 0, -200, 330).Sized(10, 10);
        // The holder marks the first button's resting place, and the button sits at 0, 0 inside
        // it. Centred on x 190 and 300 wide, it spans 40 to 340; at startPos1, x -200, it would
        // span -350 to -50, past the left edge.
        var holder1 = anim.Child("slot1").Anchor(0, 0, 190, 330).Sized(10, 10);
        var item1 = holder1.Child("moveItem1", 0, 0, 300, 120).Image(PictureCatalog.GetSprite("btn_round"), Palette.Strawberry);
        item1.Child("label", 0, 0, 280, 60).LocalText(GameTexts.MoreGames, 40, Palette.White).Get<Text>().RaycastTarget = false;
        // Carries the same component as the round button made in Build, so a change to MoreGameBtn
        // affects both.
        item1.Button().With<MoreGameBtn>();
        var start2 = anim.Child("startPos2").Anchor(0, 0, -400, 140).Sized(10, 10);
        var end2 = anim.Child("endPos2").Anchor(0, 0, 290, 140).Sized(10, 10);
        // Created at startPos2's position: 520 wide around x -400 it ends at -140, out of view. At
        // endPos2 it spans 30 to 550.
        var item2 = anim.Child("moveItem2").Anchor(0, 0, -400, 140).Sized(520, 210).Image(Palette.White.WithAlpha(0.85f));
        var tiles = new RecommendedGameDisplayItem[3];
        // Tiles of 140 at -165, 0 and 165 reach 235 from the centre, inside the strip's half width
        // of 260.
        for (int i = 0; i < tiles.Length; i++) tiles[i] = Tile(item2, "item" + i, -165 + i * 165, 0, 140);
        return (item1, start1, item2, start2, end2, tiles);
    }

    /// <summary>
    /// Builds the look shared by the dialogs and returns the parts through out parameters, so that
    /// each caller can add its own dialog component and connect it with Wire.
    /// </summary>
    static Node Dialog(Node root, string name, int tileCount, out Node bg, out Node card, out Node back, out RecommendedGameDisplayItem[] tiles)
    {
        var dialog = root.Child(name).Fill();
        bg = dialog.Child("BGView").Fill().Image(Palette.Plum.WithAlpha(0.6f));
        card = dialog.Child("scaleView", 0, 0, 1200, 760).Image(PictureCatalog.GetSprite("panel"));
        card.Child("title", 0, 290, 900, 80).LocalText(GameTexts.YouMayAlsoLike, 56, Palette.Plum);
        back = card.Child("backBtn", 560, 340, 140, 140).Image(PictureCatalog.GetSprite("close")).Button();
        tiles = new RecommendedGameDisplayItem[tileCount];
        // The row is centred for three tiles (-340, 0, 340). A fourth would land at 680, beyond
        // the card's half width of 600, so another count needs new offsets.
        for (int i = 0; i < tileCount; i++) tiles[i] = Tile(card, "item" + i, -340 + i * 340, 40, 260);
        // Both displays must be in place before the caller runs Wire, which fetches them from
        // these nodes.
        bg.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast);
        card.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Scale);
        return dialog;
    }

    static Button ExitButton(Node card)
    {
        var exit = card.Child("exitBtn", 260, -240, 300, 130).Image(PictureCatalog.GetSprite("btn_round"), Palette.Strawberry).Button();
        exit.Child("label", 0, 0, 280, 60).LocalText(GameTexts.ExitGame, 44, Palette.White).Get<Text>().RaycastTarget = false;
        return exit.Get<Button>();
    }

    /// <summary>
    /// Sets the fields that the dialogs share through their base class. An exit button is passed on
    /// only when the dialog is an ExitWithRecommendedGame; for another type it is dropped without a
    /// message, so such a dialog must set its own.
    /// </summary>
    static void Wire(RecommendedDialogBase d, Node bg, Node card, Node back, RecommendedGameDisplayItem[] tiles, Button? exit)
    {
        d.BGView = bg.Get<ViewItemDisplay>();
        d.scaleView = card.Get<ViewItemDisplay>();
        d.backBtn = back.Get<Button>();
        d.displayItems = tiles;
        if (exit is not null && d is ExitWithRecommendedGame e) e.exitBtn = exit;
    }

    /// <summary>One app tile: a rounded icon with its frame, a waiting sign, the name below and a star once the icon is in.</summary>
    public static RecommendedGameDisplayItem Tile(Node parent, string name, float x, float y, float size)
    {
        // The clear picture gives the button a surface to be touched, and the parts above it are
        // taken out of hit tests, so the whole tile acts as one button. For size 200 the tile is
        // 200 by 240, and the icon pack is raised by 20 so that its top meets the tile's top and
        // room for the name stays below.
        var tile = parent.Child(name, x, y, size, size * 1.2f).Image(Color.Clear).Button();
        var pack = tile.Child("imagePack", 0, size * 0.1f, size, size);
        var icon = pack.Child("image").Fill(size * 0.06f).Image(Palette.Cream);
        icon.Get<Image>().RaycastTarget = false;
        // Starts with alpha 0, so the frame is there but not visible until its colour is changed.
        var frame = pack.Child("yuanJiao").Fill().Image(PictureCatalog.GetSprite("guide_circle"), Palette.Grape.WithAlpha(0f));
        frame.Get<Image>().RaycastTarget = false;
        // Shares the pack's centre but hangs on the tile, so hiding or scaling the pack leaves the
        // waiting sign as it is.
        var wait = tile.Child("waitImage", 0, size * 0.1f, size * 0.5f, size * 0.5f).Image(PictureCatalog.GetSprite("jiahao"), Palette.Steel);
        wait.Get<Image>().RaycastTarget = false;
        // For size 200 the label is 280 by 44 around y -104: just under the icon pack, whose lower
        // edge is at -80, and wider than the tile to leave room for long names.
        var label = tile.Child("txt", 0, -size * 0.52f, size * 1.4f, size * 0.22f).Text("", size * 0.14f, Palette.Plum);
        label.Get<Text>().RaycastTarget = false;
        var star = tile.Child("fin", size * 0.4f, size * 0.5f, size * 0.25f, size * 0.25f).Image(PictureCatalog.GetSprite("particle_star"), Palette.Lemon);
        star.Get<Image>().RaycastTarget = false;
        return tile.With<RecommendedGameDisplayItem>(t =>
        {
            t.image = icon.Get<Image>();
            t.yuanJiao = frame.Get<Image>();
            t.txt = label.Get<Text>();
            t.imagePack = pack;
            t.waitImage = wait;
            t.finMarkArray = [star];
        }).Get<RecommendedGameDisplayItem>();
    }

    /// <summary>
    /// Makes the badge that either panel receives as markNew. Neither its picture nor its caption
    /// takes touches, so a badge laid over a tile does not block the tile's button.
    /// </summary>
    static Node MarkNew(Node templates)
    {
        var mark = templates.Child("markNew", -70, 70, 110, 56).Image(Palette.Strawberry);
        mark.Child("text").Fill().LocalText(GameTexts.New, 30, Palette.White).Get<Text>().RaycastTarget = false;
        mark.Get<Image>().RaycastTarget = false;
        return mark;
    }
}
