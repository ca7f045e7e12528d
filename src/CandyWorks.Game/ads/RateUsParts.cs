using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>The rate-us prompt of the home map: a card asking for a rating, with "rate", "later" and a close button.</summary>
public static class RateUsParts
{
    public static Node Build(Node ui)
    {
        var prompt = ui.Child("RateUs").Fill().Image(Palette.Plum.WithAlpha(0.55f));
        // Tall enough that the buttons' words stand above the border, inside the card's ring.
        var card = prompt.Child("card", 0, 0, 900, 640).Image(PictureCatalog.GetSprite("panel"));
        card.Child("stars", 0, 175, 420, 140).Image(PictureCatalog.GetSprite("star")).Get<Image>().RaycastTarget = false;
        card.Child("text", 0, 30, 780, 120).LocalText(GameTexts.RateAsk, 40, Palette.Plum);
        var rate = card.Child("comitBtn", 170, -110, 150, 150).Image(PictureCatalog.GetSprite("tick")).Button();
        rate.Child("label", 0, -95, 300, 56).LocalText(GameTexts.Rate, 38, Palette.Plum).Get<Text>().RaycastTarget = false;
        var later = card.Child("cancelBtn2", -170, -110, 150, 150).Image(PictureCatalog.GetSprite("back")).Button();
        later.Child("label", 0, -95, 300, 56).LocalText(GameTexts.Later, 38, Palette.Plum).Get<Text>().RaycastTarget = false;
        var close = card.Child("cancelBtn1", 420, 290, 110, 110).Image(PictureCatalog.GetSprite("close")).Button();
        return prompt.With<RateUsCtrl>(r =>
        {
            r.comitBtn = rate.Get<Button>();
            r.cancelBtn1 = close.Get<Button>();
            r.cancelBtn2 = later.Get<Button>();
        });
    }
}
