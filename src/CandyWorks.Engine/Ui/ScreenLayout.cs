namespace CandyWorks.Engine;

/// <summary>
/// Keeps every root canvas fitted to the screen: sized by its scaler and placed over the main camera's
/// view. Runs first in the input phase of every frame, so raycasts and drawing see the current window.
/// </summary>
internal sealed class ScreenLayout : IFrameSystem
{
    readonly Runtime runtime;
    readonly List<Canvas> canvases = [];
    readonly List<Camera> cameras = [];
    Camera? fallback;

    public ScreenLayout(Runtime runtime) => this.runtime = runtime;

    public Camera MainCamera => cameras.Count > 0 ? cameras[0] : fallback ??= Camera.Detached(runtime);

    public void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    public void RemoveCamera(Camera camera) => cameras.Remove(camera);

    public void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    public void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    public void Run(Runtime runtime) => FitAll();

    public void FitAll()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsTopmost) c.FitToScreen();
        }
    }
}
