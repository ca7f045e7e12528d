using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Hides an image by taking its picture away (remembering it) and switching the object off; shows it by giving the picture back.</summary>
public sealed class ImageDisplay : Component
{
    /// <summary>The picture remembered for showing.</summary>
    public Sprite? sprite;
    /// <summary>The image; the object's own when left empty.</summary>
    public Image? image;

    public void Show()
    {
        image ??= GetComponent<Image>();
        if (image is not null)
        {
            image.Enabled = true;
            if (sprite is not null) image.Sprite = sprite;
        }
        Node.SetActive(true);
    }

    public void Hide()
    {
        image ??= GetComponent<Image>();
        if (image is not null)
        {
            sprite ??= image.Sprite;
            if (sprite is not null)
            {
                image.Sprite = null;
                image.Enabled = false;
            }
        }
        Node.SetActive(false);
    }

    public void EditorInit()
    {
        image ??= GetComponent<Image>();
        if (image is not null) sprite ??= image.Sprite;
    }
}
