/*
 * Runs one screenshot round: Capture hooks OnCaptureEndDelegate to the capture service's end event
 * and starts it, and that callback takes over the picture and opens the view. The save and cancel
 * buttons, wired in OnStart, then close it through the ViewItemDisplay on this object. Discarding
 * also leads, half a second later, to AfterDiscard, which clears away the separate
 * ScreenShotManager view.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The screenshot preview: asks the capture service for a capture (at most once per 1.5 s), shows the picture,
/// and saves it to files or discards it.
/// </summary>
public sealed class MyValidationCanvas : Component
{
    /// <summary>Least seconds between two accepted captures.</summary>
    public const float CaptureInterval = 1.5f;

    sealed class State
    {
        public MyValidationCanvas? instance;
    }

    public ScreenshotCaptureManager? m_ScreenshotManager;
    public Canvas? m_Canvas;
    public Node? m_ImageContainer;
    public RawImage? m_Texture;
    public Button? saveBtn;
    public Button? cancelBtn;
    public Button? shareBtn;

    /// <summary>
    /// The component created last wins; one that is no longer alive reads as null, so callers must
    /// check.
    /// </summary>
    public static MyValidationCanvas? Instance
    {
        get
        {
            var v = Runtime.Current.Service<State>().instance;
            return v.IsAlive() ? v : null;
        }
    }

    protected override void OnCreate() => Runtime.Service<State>().instance = this;

    protected override void OnStart()
    {
        saveBtn?.OnClick.AddListener(OnSaveCallback);
        cancelBtn?.OnClick.AddListener(OnDiscardCallback);
    }

    public void Capture()
    {
        if (!LimitExec.Instance.IsUsable("Capture", CaptureInterval, this)) return;
        if (!m_ScreenshotManager.IsAlive()) m_ScreenshotManager = Runtime.Scenes.FindFirst<ScreenshotCaptureManager>();
        if (m_ScreenshotManager is null)
        {
            Log.Warning("no screen capture service in the scene");
            return;
        }
        // Removing first keeps a single registration when an earlier capture has not ended yet.
        m_ScreenshotManager.onCaptureEnd.RemoveListener(OnCaptureEndDelegate);
        m_ScreenshotManager.onCaptureEnd.AddListener(OnCaptureEndDelegate);
        m_ScreenshotManager.Capture();
    }

    public void OnCaptureEndDelegate()
    {
        if (!m_ScreenshotManager.IsAlive()) return;
        // Unhooked after each capture, so a later one started elsewhere on the same service does
        // not open this view.
        m_ScreenshotManager.onCaptureEnd.RemoveListener(OnCaptureEndDelegate);
        if (m_Texture.IsAlive()) m_Texture.Picture = m_ScreenshotManager.LastTexture;
        GetOrAddComponent<ViewItemDisplay>().Show();
        if (m_Canvas.IsAlive()) m_Canvas.Enabled = true;
    }

    public void OnSaveCallback()
    {
        m_ScreenshotManager?.ExportScreenshots();
        GetOrAddComponent<ViewItemDisplay>().Hide();
    }

    public void OnDiscardCallback()
    {
        MyPlaySound.Play("daojuchuxian", 0f);
        GetOrAddComponent<ViewItemDisplay>().Hide();
        MyDelayInvoke.Run(0.5f, AfterDiscard);
    }

    void AfterDiscard()
    {
        // Looked up only after the delay, so having no manager at that moment just ends the
        // discard; alpha 0 with raycasts off hides it and lets taps through.
        if (ScreenShotManager.Instance is not { } manager) return;
        var group = manager.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        if (manager.validationCanvas.IsAlive()) manager.validationCanvas.GetOrAddComponent<CanvasGroup>().Alpha = 0f;
        // A view that was opened is closed too, so what it hid comes back and the banner with it.
        if (manager.isOpen) manager.Hide();
    }
}
