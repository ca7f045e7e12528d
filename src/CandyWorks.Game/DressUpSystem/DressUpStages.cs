using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The dress-up scene's two screens: once the dressing is finished the make-up corner is offered; its button opens
/// the make-up screen over the dressing one, and when the make-up is finished the model wears the new face.
/// </summary>
public sealed class DressUpStages : Component
{
    public DressUpSystemCreate2? dressing;
    public DressUpSystemCreate3? makeUp;
    public Node? makeUpBtn;
    public ViewItemDisplay? makeUpView;
    /// <summary>The make-up layer on the dressed model's face.</summary>
    public Texture2DSL? face;
    /// <summary>The hair on the make-up face.</summary>
    public Image? hair;

    protected override void OnStart()
    {
        dressing?.finEvent.AddListener(OfferMakeUp);
        makeUp?.finEvent.AddListener(CloseMakeUp);
        makeUpBtn?.GetOrAddComponent<Button>().OnClick.AddListener(OpenMakeUp);
    }

    public void OfferMakeUp()
    {
        if (!makeUpBtn.IsAlive()) return;
        makeUpBtn.SetActive(true);
        makeUpBtn.PunchScale(new System.Numerics.Vector3(0.2f, 0.2f, 0f), 0.5f);
    }

    public void OpenMakeUp()
    {
        makeUpBtn?.SetActive(false);
        WearHair();
        makeUpView?.Show();
        makeUp?.Play();
    }

    // The make-up face wears the hair the model wears.
    void WearHair()
    {
        if (!hair.IsAlive() || dressing is null) return;
        hair.Enabled = false;
        foreach (var part in dressing.entityDataList)
            if (part.IsAlive() && part.typeName == "toufa" && part.Node.ActiveSelf && part.GetComponent<Image>()?.Sprite is { } sprite)
            {
                hair.Sprite = sprite;
                hair.Enabled = true;
            }
    }

    public void CloseMakeUp()
    {
        makeUpView?.Hide();
        face?.LoadTexture();
        // The coloured eyes just kept, on the model too.
        if (dressing?.Model?.FindChild(DressUpModelParts.EyesName)?.GetComponent<DressUpSystemCreate2>() is { } eyes) eyes.LoadData();
    }
}
