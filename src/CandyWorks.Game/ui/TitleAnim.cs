using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The start screen's title made of three pieces that pop in one after the other, and a start button that spins
/// in; the first tap on it plays "开始btn", shows an effect and loads <see cref="SceneName"/> 1.5 s later.
/// </summary>
public sealed class TitleAnim : Component
{
    /// <summary>The title; its children 1 to 3 are the pieces, its image the fill of <see cref="TitleAnimation"/>.</summary>
    public Node? biaoti;
    public Node? biaotiEffect;
    public Node? biaotiEffectEndPos;
    public Node? biaotiEffectEndEffect;
    public float dely = 2f;
    public SoundClip? BGMusic;
    public Node? kaishi;
    public Node? startBtnEffect;
    public Node? kaishiEffect;
    public string SceneName = "";

    protected override void OnStart()
    {
        Music();
        Kaishi();
        TitleAnimation2();
    }

    public void Music()
    {
        if (BGMusic is not null) Runtime.Music.Play(BGMusic, immediate: true);
    }

    public void Kaishi()
    {
        if (!kaishi.IsAlive()) return;
        var button = kaishi;
        button.LocalScale = Vector3.Zero;
        button.TurnTo(new Vector3(0, 0, -360), 1f, TurnMode.Beyond360);
        button.ScaleTo(Vector3.One, 1f).WhenDone(() => GameObjectTools.SetActive(kaishiEffect, true));
        var click = button.GetOrAddComponent<Button>();
        click.OnClick.AddListener(() =>
        {
            // The tap is taken once.
            click.OnClick.ClearAllListeners();
            MyPlaySound.Play("开始btn", 0f);
            if (startBtnEffect.IsAlive())
            {
                var effect = Node.Instantiate(startBtnEffect);
                effect.Position = button.Position;
            }
            string scene = SceneName;
            MyDelayInvoke.Run(1.5f, () => MySceneLoader.LoadScene(scene));
        });
    }

    /// <summary>The pieces show 0.2 s apart, then start popping 0.2 s apart.</summary>
    public void TitleAnimation2()
    {
        for (int i = 1; i <= 3; i++)
        {
            var piece = Piece(i);
            if (piece is null) continue;
            MyDelayInvoke.Run(0.2f * (i - 1), () => piece.GetComponent<ViewItemDisplay>()?.Show(true));
            MyDelayInvoke.Run(0.6f + 0.2f * (i - 1), () => piece.GetComponent<BiaotiPopAnim>()?.Animplay());
        }
    }

    Node? Piece(int index) => biaoti.IsAlive() && biaoti.ChildCount > index ? biaoti.GetChild(index) : null;

    /// <summary>The title fills in over <see cref="dely"/> while its effect travels along it.</summary>
    public void TitleAnimation()
    {
        if (biaoti.IsAlive() && biaoti.GetComponent<Image>() is { } image)
        {
            image.FillAmount = 0f;
            image.FillTo(1f, dely);
        }
        if (!biaotiEffect.IsAlive() || !biaotiEffectEndPos.IsAlive()) return;
        var effect = biaotiEffect;
        effect.MoveTo(biaotiEffectEndPos.Position, dely).WhenDone(() =>
        {
            effect.GetComponentInChildren<ParticleEmitter>(includeInactive: true)?.Stop();
            GameObjectTools.SetActive(biaotiEffectEndEffect, true);
        });
    }

    /// <summary>A single swell of the object to 1.2 and back.</summary>
    public void TitleAnim2(Node? go)
    {
        if (!go.IsAlive()) return;
        go.ScaleTo(new Vector3(1.2f), 0.25f).WhenDone(() =>
        {
            if (go.IsAlive()) go.ScaleTo(Vector3.One, 0.25f);
        });
    }

    /// <summary>Sets the title up as a filled image, gives the start button its breathing and its tap feedback.</summary>
    public void EditInit()
    {
        if (biaoti.IsAlive() && biaoti.GetComponent<Image>() is { } image)
        {
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Horizontal;
            image.FillAmount = 1f;
        }
        if (kaishi.IsAlive())
        {
            kaishi.AddComponent<UIScaleAnim>();
            kaishi.AddComponent<MyButtonClickAnim>();
        }
        GameObjectTools.SetActive(biaotiEffectEndEffect, false);
    }
}
