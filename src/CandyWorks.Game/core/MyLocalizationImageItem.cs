using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shows the English or the Chinese picture on the image of its object.</summary>
public sealed class MyLocalizationImageItem : MyLocalizationItemBase
{
    public Sprite? englishImg;

    public Sprite? chineseImg;

    public override void UpdateValue()
    {
        var image = GetComponent<Image>();
        if (image is null)
        {
            Log.Warning($"{Node.Name}: a localised picture needs an image");
            return;
        }
        image.Sprite = MyAppLanguage.Instance.Get() == MyAppLanguageType.Chinese ? chineseImg : englishImg;
    }

    /// <summary>Takes the picture the image shows now as the Chinese one.</summary>
    public void GetChineseImage() => chineseImg = GetComponent<Image>()?.Sprite;

    /// <summary>Takes the picture the image shows now as the English one.</summary>
    public void GetEnglishImage() => englishImg = GetComponent<Image>()?.Sprite;
}
