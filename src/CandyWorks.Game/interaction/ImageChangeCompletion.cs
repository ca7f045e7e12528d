using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shows the completion of the <see cref="ImageChange"/> beside it on the shared progress bar, and hides the bar once it is done.</summary>
public sealed class ImageChangeCompletion : Component
{
    public ImageChange? imageChange;
    public bool isShowing;
    public bool isFinish;

    readonly Action<float> handler;

    public ImageChangeCompletion() => handler = HandleQuarnAction;

    protected override void OnStart()
    {
        imageChange = GetComponent<ImageChange>();
        imageChange?.ValueChangeEvent.AddListener(handler);
    }

    public void HandleQuarnAction(float value)
    {
        var bar = ProgressBar.Instance;
        if (!isShowing)
        {
            isShowing = true;
            bar?.ShowWithZero();
        }
        if (imageChange.IsAlive()) bar?.UpdateValue(imageChange.completion / imageChange.completionStandard, 0.2f);
        if (value >= 1f && !isFinish)
        {
            isFinish = true;
            bar?.Hide(false);
        }
    }
}
