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
        makeUpView?.Show();
        makeUp?.Play();
    }

    public void CloseMakeUp()
    {
        makeUpView?.Hide();
        face?.LoadTexture();
    }
}
