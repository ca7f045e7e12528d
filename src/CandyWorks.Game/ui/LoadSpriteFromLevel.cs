using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>Shows on its image the picture named like the running scene, at the picture's own size.</summary>
public sealed class LoadSpriteFromLevel : Component
{
    protected override void OnStart() => LoadSprite(Runtime.Scenes.ActiveName);

    public void LoadSprite(string name)
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        var picture = PictureCatalog.Get(name);
        image.Sprite = new Sprite(picture, 0, 0, picture.Width, picture.Height, new Vector2(0.5f, 0.5f), name);
        image.SetNativeSize();
    }
}
