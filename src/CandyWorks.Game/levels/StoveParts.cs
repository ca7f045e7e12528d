using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The stove with its switch and flame, and the pot on it with its steam, made by <see cref="Build"/>.</summary>
/// <param name="Luzao">The stove.</param>
/// <param name="Huo">The flame on the burner: a display and a pulse.</param>
/// <param name="Kaiguan">The stove switch (a button); its child "kaiguan_1/kai" is the lit lamp.</param>
/// <param name="Guo">The pot.</param>
/// <param name="ReqiEffect">The steam over the pot, off.</param>
public sealed record StoveParts(Node Luzao, Node Huo, Node Kaiguan, Node Guo, Node ReqiEffect)
{
    /// <summary>The stove on the left of the station and the pot standing on its burner.</summary>
    public static StoveParts Build(Node station)
    {
        var luzao = station.Decor("luzao", "luzao", -300, -330, 900, 380);
        // The flame stands on the burner, under the pot.
        var huo = luzao.Decor("huo", "huo", 0, 0, 480, 170).Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0f)).At(0, 118)
            .Display(DisplayAnimType.Fade);
        huo.With<UIFadeAnim>(f => { f.AutoStart = false; f.valueMin = 0.55f; f.duration = 0.4f; });
        var kaiguan = luzao.Picture("kaiguan", "luzaokaiguan", 300, -40, 170, 170).Button();
        kaiguan.Child("kaiguan_1").Fill().Decor("kai", "luzaokaiguan_kai", 0, 0, 170, 170).SetActive(false);

        var guo = station.Picture("guo", "guo", -300, -30, 520, 340);
        var reqi = guo.Decor("reqiEffect", "reqiEffect", 0, 330, 300, 320);
        reqi.SetActive(false);
        return new StoveParts(luzao, huo, kaiguan, guo, reqi);
    }
}
