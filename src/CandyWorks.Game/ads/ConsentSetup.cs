/*
 * Builds the privacy and customer-service nodes in code and wires them to the components that run
 * them. Build makes the canvases first, then the text views, the service panel and finally the
 * consent screen, because each later step needs a button or controller from an earlier one. Card,
 * Switch, Choice and TitleButton are the shared parts from which the screens are put together.
 * Some parts are passed to their component as references while others are found by child name at
 * run time, so node names here are part of the wiring.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The start scene's privacy objects: the consent screen over everything (its dialog and the personalised-
/// recommendation panel), the two privacy-text views, and the customer-service panel with the title's buttons
/// that open them, each on the channels it belongs to. Built after the ad hub, which they read when they wake.
/// </summary>
public static class ConsentSetup
{
    /// <summary>Above the ad hub's canvas: nothing is tapped before consent.</summary>
    public const int SortingOrder = 950;

    /// <summary>
    /// Decides which title button a channel gets: the privacy button here, the help button for the
    /// domestic list. A channel in neither, such as Tencent, is listed for neither button.
    /// </summary>
    static readonly List<ADType> Overseas = [ADType.Google, ADType.HonorHaiWai];
    static readonly List<ADType> Domestic = [ADType.Honor, ADType.Oppo, ADType.Vivo];

    public static void Build()
    {
        var buttons = Ui.Canvas("PrivacyButtons", 1);
        // At 960, ten above the consent screen's 950, so a privacy text opened from the consent
        // dialog appears over it and not behind it. The title buttons, at 1, stay beneath both.
        var texts = Ui.Canvas("PrivacyTextCanvas", SortingOrder + 10);
        DomesticText(texts);
        // Made before the overseas text view, which takes this button as the one that opens it.
        var overseasBtn = TitleButton(buttons, "privacyBtn", 1, GameTexts.PrivacyButton, Overseas);
        OverseasText(texts, overseasBtn.Get<Button>());
        var service = ServicePanel(texts, TitleButton(buttons, "kefuBtn", 2, GameTexts.HelpButton, Domestic).Get<Button>());
        // Comes last because the consent view keeps a reference to the service controller returned
        // above.
        ConsentScreen(Ui.Canvas("PrivacyCanvas", SortingOrder), service);
    }

    static Node ConsentScreen(Node canvas, CustomerServiceCtrl service)
    {
        var screen = canvas.Child("PrivacyPolicyView").Fill().Image(Palette.Plum.WithAlpha(0.55f));
        var dialog = screen.Child("content", 0, 0, 1100, 760).Image(PictureCatalog.GetSprite("panel"));
        dialog.Child("title", 0, 270, 900, 100).LocalText(GameTexts.PrivacyPolicy, 66, Palette.Plum);
        dialog.Child("body", 0, 90, 900, 240).LocalText(GameTexts.ConsentBody, 38, Palette.Plum);
        var link = dialog.Child("linkBtn", 0, -70, 700, 70).LocalText(GameTexts.ReadPrivacyPolicy, 40, Palette.Grape).Button();
        var agree = Choice(dialog, "comitBtn", 200, "tick", GameTexts.Agree);
        var cancel = Choice(dialog, "cancelBtn", -200, "close", GameTexts.NoThanks);

        // A child of the consent screen, so it shares that screen's canvas and lifetime. It starts
        // off, leaving the dialog as the first thing seen. No reference to its parts is passed to
        // the view below, so check for lookups by name before renaming any of them.
        var panel = screen.Child("个性化设置View").Fill();
        panel.SetActive(false);
        var view = panel.Child("displayView", 0, 0, 1000, 640).Image(PictureCatalog.GetSprite("panel"));
        view.Child("title", 0, 220, 880, 100).LocalText(GameTexts.Personalised, 54, Palette.Plum);
        view.Child("body", 0, 90, 860, 140).LocalText(GameTexts.PersonalisedAsk, 40, Palette.Plum);
        Switch(view.Child("SwitchButton", 0, -20, 240, 110));
        var start = view.Child("StartButton", 0, -170, 150, 150).Image(PictureCatalog.GetSprite("nextBtn"));
        // The label gives up touches so that it cannot take a tap meant for what lies under it;
        // the other button labels here do the same.
        start.Child("label", 0, -95, 300, 56).LocalText(GameTexts.StartLabel, 40, Palette.Plum).Get<Text>().RaycastTarget = false;

        screen.With<PrivacyPolicyView>(p =>
        {
            p.comitBtn = agree;
            p.cancelBtn = cancel;
            p.linkBtn = link.Get<Button>();
            p.kefu = service;
            p.privacyPolicyGO = screen;
            p.content = dialog;
        });
        return screen;
    }

    /// <summary>
    /// The two choices differ only in side, picture and label: x is 200 for agree and -200 for
    /// refuse, on one row at y -180.
    /// </summary>
    static Button Choice(Node dialog, string name, float x, string picture, GameText label)
    {
        var btn = dialog.Child(name, x, -180, 150, 150).Image(PictureCatalog.GetSprite(picture)).Button();
        btn.With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
        btn.Child("label", 0, -100, 320, 56).LocalText(label, 38, Palette.Plum).Get<Text>().RaycastTarget = false;
        return btn.Get<Button>();
    }

    // A switch: "kai" (on) and "guan" (off) over each other.
    static Node Switch(Node holder)
    {
        // The transparent image gives the button an area to be tapped, since both faces and their
        // texts are set to ignore touches.
        holder.Image(Color.Clear).Button();
        // Both faces start visible; the owner shows one of them, as
        // CustomerServiceCtrl.show_kaiguan does. It finds them by the names "kai" and "guan", so
        // these must stay.
        holder.Child("kai").Fill().Image(Palette.Mint).Child("text").Fill().LocalText(GameTexts.On, 44, Palette.White).Get<Text>().RaycastTarget = false;
        holder.Child("guan").Fill().Image(Palette.Steel).Child("text").Fill().LocalText(GameTexts.Off, 44, Palette.Plum).Get<Text>().RaycastTarget = false;
        holder.FindChild("kai")!.Get<Image>().RaycastTarget = false;
        holder.FindChild("guan")!.Get<Image>().RaycastTarget = false;
        return holder;
    }

    // A small round button at the title's top left, only on the given channels.
    static Node TitleButton(Node canvas, string name, int slot, GameText label, List<ADType> channels)
    {
        // Slots count from 1 and are 170 apart: slot 1 is at x 100 and slot 2 at 270, which leaves
        // 30 between buttons 140 wide.
        var btn = canvas.Child(name).Anchor(0, 1, 100 + (slot - 1) * 170, -100).Sized(140, 140).Image(PictureCatalog.GetSprite("btn_round")).Button();
        btn.Child("label").Fill().LocalText(label, 30, Palette.White).Get<Text>().RaycastTarget = false;
        // The spread makes a new list for each button, so changing one component's channels does
        // not alter the shared static list.
        btn.With<EnableWithADType>(e => e.typeList = [.. channels]);
        return btn;
    }

    // The card a privacy text scrolls in: backdrop, card, scroll view with its text and bar, wait label and close button.
    sealed record TextCard(Node Root, Node Content, Text Text, Scrollbar Bar, Node Wait, Button Close, Node ScrollView);

    /// <summary>
    /// Builds the card on the node it is given and returns the parts, so that both text views can
    /// wire the same layout to their own component.
    /// </summary>
    static TextCard Card(Node root)
    {
        root.Image(Palette.Plum.WithAlpha(0.55f));
        var card = root.Child("card", 0, 0, 1500, 920).Image(PictureCatalog.GetSprite("panel"));
        card.Child("title", 0, 380, 1000, 90).LocalText(GameTexts.PrivacyPolicy, 60, Palette.Plum);
        var scroll = card.ScrollView("scrollView", -20, -10, 1271, 600);
        var content = scroll.Content!;
        // Starts empty and 100 high; the text component and the content node are handed to the
        // view, which needs both to fill and scroll the card.
        var txt = content.Child("txt").Anchor(0, 1, 0, -30).Sized(1250, 100).Text("", 34, Palette.Plum, TextAnchor.UpperLeft).Get<Text>();
        var bar = card.Scrollbar("scrollbar", 650, -10, 24, 600);
        // The bar is a child of the card, not of the scroll view, so the two have to be linked by
        // hand.
        scroll.VerticalScrollbar = bar;
        var wait = card.Child("waitImage", 0, -40, 800, 100).LocalText(GameTexts.Loading, 44, Palette.Grape);
        var close = card.Child("closeBtn", 700, 410, 120, 120).Image(PictureCatalog.GetSprite("close")).Button();
        return new TextCard(root, content, txt, bar, wait, close.Get<Button>(), scroll.Node);
    }

    static void DomesticText(Node canvas)
    {
        var holder = canvas.Child("YinSiZhengCe_GuoNeiView").Fill();
        // The card sits on a child of the node that holds the component, so displayView can be
        // switched off without switching off the component's own node.
        var c = Card(holder.Child("displayView").Fill());
        holder.With<YinSiZhengCe_GuoNeiView>(v =>
        {
            v.displayView = c.Root;
            v.content = c.Content;
            v.txt = c.Text;
            v.scrollbar = c.Bar;
            v.waitImage = c.Wait;
            v.closeBtn = c.Close;
            v.root = canvas;
            v.scrollView = c.ScrollView;
            v.isHorizontal = true;
        });
    }

    static void OverseasText(Node canvas, Button showBtn)
    {
        var c = Card(canvas.Child("YinSiZhengCeView").Fill());
        // Added after Card has returned, as only the overseas view offers the web page. The lookup
        // relies on the name "card" given there.
        c.Root.FindChild("card")!.Child("pageBtn", 0, -345, 600, 60).LocalText(GameTexts.OpenInBrowser, 34, Palette.Grape).With<PrivacyPolicyBtn>();
        // Unlike the domestic view, the component sits on the card's root itself, beside the
        // display that fades it.
        c.Root.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast).With<YinSiZhengCeView>(v =>
        {
            v.content = c.Content;
            v.txt = c.Text;
            v.scrollbar = c.Bar;
            v.waitImage = c.Wait;
            v.showBtn = showBtn;
            v.closeBtn = c.Close;
            v.root = canvas;
            v.scrollView = c.ScrollView;
            v.isHorizontal = true;
        });
    }

    // The customer-service panel: the personalised-recommendation switch, the privacy and anti-addiction pages.
    static CustomerServiceCtrl ServicePanel(Node canvas, Button openBtn)
    {
        // Backdrop and panel are siblings with a display each, so one can fade while the other
        // scales; the controller shows and hides them together.
        var bg = canvas.Child("kefuBG").Fill().Image(Palette.Plum.WithAlpha(0.55f)).With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast);
        var view = canvas.Child("kefuView", 0, 0, 1000, 700).With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Scale);
        // CustomerServiceCtrl finds the switch by the path "content/SwitchBtn" under this view.
        // With either name changed, the switch would no longer react or be drawn.
        var content = view.Child("content").Fill().Image(PictureCatalog.GetSprite("panel"));
        content.Child("title", 0, 240, 880, 100).LocalText(GameTexts.HelpAndSettings, 58, Palette.Plum);
        content.Child("label", -150, 90, 560, 100).LocalText(GameTexts.Personalised, 34, Palette.Plum);
        Switch(content.Child("SwitchBtn", 300, 90, 220, 100));
        content.Child("yinsiBtn", -220, -110, 380, 90).Image(Palette.Grape).Child("text").Fill().LocalText(GameTexts.PrivacyPage, 36, Palette.White);
        // Looked up again because the chain above ends at the text child; adding the component
        // there would put it on the label instead of the button.
        content.FindChild("yinsiBtn")!.With<YinSiViewOpenBtn>();
        content.Child("fcmBtn", 220, -110, 380, 90).Image(Palette.Mint).Child("text").Fill().LocalText(GameTexts.PlayTime, 36, Palette.White);
        content.FindChild("fcmBtn")!.With<FCMBtn>();
        var close = content.Child("closeBtn", 460, 310, 120, 120).Image(PictureCatalog.GetSprite("close")).Button();
        // The controller has a node of its own, outside the backdrop and panel that it hides. Its
        // switch fields are left unset here, since its OnStart finds them.
        return canvas.Child("CustomerServiceCtrl").With<CustomerServiceCtrl>(k =>
        {
            k.bgView = bg.Get<ViewItemDisplay>();
            k.contentView = view.Get<ViewItemDisplay>();
            k.openBtn = openBtn;
            k.closeBtn = close.Get<Button>();
        }).Get<CustomerServiceCtrl>();
    }
}
