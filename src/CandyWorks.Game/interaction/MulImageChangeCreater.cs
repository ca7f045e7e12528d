using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Lets the player pick one of several coverage pictures to paint: a tap on picker button i brings picture i on
/// top (the one before stays visible under it); leaving a half-painted picture completes it with the success
/// effect. <see cref="Finish"/> completes the current one, hides the picker and the tools and raises
/// <see cref="finEvent"/> half a second later.
/// </summary>
public sealed class MulImageChangeCreater : Component
{
    /// <summary>Scene data only.</summary>
    public Node? imageDisplayParent;
    /// <summary>Scene data only.</summary>
    public Node? imageSelectParent;
    public Node? imageSelectView;
    public Node? dragItemParent;
    public readonly GameEvent startNewEvent = new();
    public readonly GameEvent completionEvent = new();
    public readonly GameEvent finEvent = new();
    public Node[] imageSelectArray = [];
    /// <summary>Scene data only.</summary>
    public Node[] dragItemArray = [];
    public ImageChange2[] imageDisplayArray = [];
    public int currentImageIndex = -1;

    public ImageChange2? currentImage =>
        currentImageIndex >= 0 && currentImageIndex < imageDisplayArray.Length ? imageDisplayArray[currentImageIndex] : null;

    protected override void OnStart()
    {
        for (int i = 0; i < imageSelectArray.Length; i++)
        {
            int index = i;
            imageSelectArray[i].GetOrAddComponent<PointerDown>().trigger.AddListener(() => ChangeImage(index));
        }
    }

    public void Play()
    {
        imageSelectView?.GetComponent<ViewItemDisplay>()?.Show(true);
        dragItemParent?.GetComponent<ViewItemDisplay>()?.Show(true);
    }

    public void ChangeImage(int imgIndex)
    {
        if (imgIndex == currentImageIndex) return;
        if (CompleteCurrent()) StartNewImage();
        var previous = currentImage;
        for (int i = 0; i < imageDisplayArray.Length; i++)
        {
            var picture = imageDisplayArray[i];
            if (!picture.IsAlive()) continue;
            picture.finishEvent.ClearRuntimeListeners();
            if (i == imgIndex)
            {
                picture.Node.SetActive(true);
                picture.Node.SetAsLastSibling();
                picture.finishEvent.AddListener(() =>
                {
                    CompletionImage();
                    picture.finishEvent.ClearRuntimeListeners();
                });
            }
            else picture.Node.SetActive(picture == previous);
        }
        currentImageIndex = imgIndex;
    }

    // A begun, unfinished picture is shown whole with the success effect; true when one was.
    bool CompleteCurrent()
    {
        var current = currentImage;
        if (!current.IsAlive() || current.completion <= 0f || current.completion >= 1f) return false;
        current.DisplayOriginColor();
        ParticleManager.Success(current.Node);
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        return true;
    }

    public void StartNewImage() => startNewEvent.Invoke();

    public void CompletionImage()
    {
        Log.Info("CompletionImage");
        completionEvent.Invoke();
    }

    public void Finish()
    {
        CompleteCurrent();
        imageSelectView?.GetComponent<ViewItemDisplay>()?.Hide(true);
        dragItemParent?.GetComponent<ViewItemDisplay>()?.Hide(true);
        MyDelayInvoke.Run(0.5f, finEvent.Invoke);
    }
}
