using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Runs the painting station: the sponge rubs the flour off (through the flour's trigger), then the two brushes
/// ice the cookie; picking a brush up changes the canvas to its colour, putting it down keeps the painting in its
/// file. A painting kept from an earlier visit comes back at the start and skips the cleaning.
/// </summary>
public sealed class KitDemoPaintManager : Component
{
    public ImageChange3? canvas;
    public ImageChange? dirt;
    public DragItem? sponge;
    public DragItem[] brushes = [];
    public Text? label;
    public ProgressBar? bar;
    public string leaveTo = KitDemoListScene.SceneName;
    public bool painting;

    protected override void OnStart()
    {
        if (canvas is null || dirt is null || sponge is null) return;
        var rub = sponge.GetComponent<ItemActionTrigger3>();
        var spongeNode = sponge.Node;
        rub?.InTriggerEvent.AddListener((position, target) => target.GetComponent<TriggerActivation>()?.Activation(position, spongeNode));
        dirt.ValueChangeEvent.AddListener(ShowRatio);
        for (int i = 0; i < brushes.Length; i++)
        {
            int index = i;
            var brush = brushes[i];
            brush.GetComponent<BrushDragItem>()?.ChangeImage(canvas.Node);
            brush.ChildActionStartEvent.AddListener(() => PickBrush(index));
            brush.ChildActionStopEvent.AddListener(Keep);
        }

        canvas.displayDef = canvas.imageCanvas?.Sprite;
        canvas.SetSaveKey(KitDemoPaintScene.SaveKey);
        canvas.Load();
        if (canvas.imageCanvas?.Sprite != canvas.displayDef)
        {
            dirt.Node.SetActive(false);
            sponge.Node.SetActive(false);
            ShowRatio(1f);
            StartPainting();
        }
    }

    void ShowRatio(float completion)
    {
        if (label.IsAlive()) label.Content = ((int)MathF.Round(completion * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The flour is off: the sponge goes, the brushes come.</summary>
    public void Cleaned()
    {
        if (sponge.IsAlive())
        {
            sponge.isActive = false;
            sponge.BackHomeImmediate();
            sponge.Node.SetActive(false);
        }
        if (dirt.IsAlive()) dirt.Node.SetActive(false);
        StartPainting();
    }

    void StartPainting()
    {
        if (painting || canvas is null) return;
        painting = true;
        canvas.Play();
        foreach (var brush in brushes)
        {
            brush.GetComponent<ViewItemDisplay>()?.Show(true);
            brush.Play();
        }
    }

    void PickBrush(int index)
    {
        if (canvas is not null && canvas.colorImgIndex != index) canvas.ChangeBrush(index);
    }

    // Every brush put down keeps the painting.
    void Keep() => canvas?.Save();

    /// <summary>The back button: off to the list station.</summary>
    public void Leave() => MySceneLoader.LoadScene(leaveTo);
}
