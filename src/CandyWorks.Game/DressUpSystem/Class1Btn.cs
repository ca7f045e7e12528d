using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A category button outside the grids: a tap chooses its category, with a click and a star.</summary>
public sealed class Class1Btn : Component
{
    public const string StarEffect = "Star";

    [SceneOptional] public Image? iconImg;
    [SceneOptional] public DressClass1? data;

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(BtnClick);

    public void BtnClick()
    {
        if (data is null) return;
        DressUpEvent.ChangeType(data.type);
        MyPlaySound.PlayDef(SoundName.Btn);
        ParticleManager.Instance.Show(Node.Position, StarEffect);
    }

    public void SetIcon(Sprite? sprite) => DressIcons.SetIcon(iconImg, sprite);

    public void SetData(DressClass1 record) => data = record;
}
