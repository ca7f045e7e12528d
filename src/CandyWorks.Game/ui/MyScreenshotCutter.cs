using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Crops every captured shot to the selection frame, leaving <see cref="m_CropBorder"/> pixels out on each side;
/// can hide the frame while the shot is taken.
/// </summary>
public sealed class MyScreenshotCutter : Component
{
    public Node? m_SelectionArea;
    public bool m_HideSelectionAreaDuringCapture;
    public int m_CropBorder = 1;
    public bool m_WasActive = true;

    ScreenshotCaptureManager? service;

    protected override void OnEnable()
    {
        service = Runtime.Scenes.FindFirst<ScreenshotCaptureManager>();
        if (service is null) return;
        service.onShotStart.RemoveListener(StartCallback);
        service.onShotEnd.RemoveListener(EndCallback);
        service.onShotStart.AddListener(StartCallback);
        service.onShotEnd.AddListener(EndCallback);
    }

    protected override void OnDisable()
    {
        if (!service.IsAlive()) return;
        service.onShotStart.RemoveListener(StartCallback);
        service.onShotEnd.RemoveListener(EndCallback);
    }

    public void StartCallback(ScreenshotShot shot)
    {
        if (m_SelectionArea.IsAlive() && m_HideSelectionAreaDuringCapture) Hide();
    }

    public void EndCallback(ScreenshotShot shot)
    {
        if (!m_SelectionArea.IsAlive()) return;
        if (m_HideSelectionAreaDuringCapture) Show();
        CropTexture(shot);
    }

    public void Hide()
    {
        if (!m_SelectionArea.IsAlive()) return;
        m_WasActive = m_SelectionArea.ActiveSelf;
        m_SelectionArea.SetActive(false);
    }

    public void Show()
    {
        if (m_SelectionArea.IsAlive()) m_SelectionArea.SetActive(m_WasActive);
    }

    /// <summary>
    /// Cuts the shot's picture to the frame. The frame's corners are taken in screen pixels measured from the
    /// centre of the screen; pixels of the frame outside the picture come out opaque black.
    /// </summary>
    public void CropTexture(ScreenshotShot shot)
    {
        if (shot.texture is not { } picture || m_SelectionArea?.Rect is not { } rect) return;
        int w = picture.Width, h = picture.Height;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = Camera.Main;
        var centre = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height) * 0.5f;
        var c0 = camera.WorldToScreen(corners[0]) - centre;
        var c1 = camera.WorldToScreen(corners[1]) - centre;
        var c2 = camera.WorldToScreen(corners[2]) - centre;
        int width = (int)(c2.X - c0.X) - 2 * m_CropBorder;
        int height = (int)(c1.Y - c0.Y) - 2 * m_CropBorder;
        if (width < 3 || height < 3) return;
        int x0 = m_CropBorder + w / 2 + (int)c0.X;
        int y0 = m_CropBorder + h / 2 + (int)c0.Y;
        var cropped = picture.Crop(x0, y0, width, height, new Color32(0, 0, 0, 255));
        cropped.Apply();
        Log.Info("Screenshot cropped to (" + x0 + ", " + y0 + ", " + (x0 + width - 1) + ", " + (y0 + height - 1) + ")");
        shot.texture = cropped;
    }
}
