/*
 * Runs one panel from opening to hand-over: Play shows it and, after CaptionDelay, its caption; a
 * tap on the close button hides the caption, then the panel, then sends finMsg. Panels are chained
 * by pointing finMsg at the next panel's node. OnStart looks the button up once, so EditorInit,
 * which supplies it, has to come before that.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A full-screen comic panel with its caption: a tap anywhere closes it, and then it sends its finish message.</summary>
public sealed class ComicShow : Component
{
    public const float CaptionDelay = 0.5f;
    public const float TapInterval = 1f;

    public MyMessage finMsg = new();
    public Node? wenZiView;
    public Node? wenZiViewCloseBtn;
    public float lastClickTime;

    protected override void OnStart() => wenZiViewCloseBtn?.GetComponent<Button>()?.OnClick.AddListener(CloseBtnClick);

    public void Play()
    {
        GetComponent<ViewItemDisplay>()?.Show();
        DelayScheduler.Current.Run(CaptionDelay, ShowCaption);
    }

    void ShowCaption() => wenZiView?.GetComponent<ViewItemDisplay>()?.Show();

    public void CloseBtnClick()
    {
        float now = GameTime.Now;
        // Keeps a double tap from sending the finish twice. After a tap at 10.0 one at 10.6 is
        // dropped and one at 11.0 counts; a dropped tap does not restart the wait.
        if (now - lastClickTime < TapInterval) return;
        lastClickTime = now;
        MyPlaySound.Play("click_btn");
        wenZiView?.GetComponent<ViewItemDisplay>()?.Hide();
        // Both delays count from the tap, so the message goes out half a second after the panel
        // begins to hide.
        DelayScheduler.Current.Run(0.5f, HidePanel);
        DelayScheduler.Current.Run(1f, SendFinish);
    }

    void HidePanel() => GetComponent<ViewItemDisplay>()?.Hide();

    void SendFinish() => finMsg.SendMessage();

    /// <summary>Set-up aid: a fading full-screen panel with a clear full-screen close button and a caption view.</summary>
    public void EditorInit()
    {
        var display = GetOrAddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Fade;
        MyUGUI.ToFullScreen(Node);
        if (!wenZiViewCloseBtn.IsAlive())
        {
            wenZiViewCloseBtn = Node.Child("nextBtn");
            MyUGUI.ToFullScreen(wenZiViewCloseBtn);
            wenZiViewCloseBtn.Image(Color.Clear).Button();
        }
        else if (wenZiViewCloseBtn.GetComponent<Button>() is null)
        {
            MyUGUI.ToFullScreen(wenZiViewCloseBtn);
            // A picture already on the button keeps its look; only a missing one is filled in with
            // a clear one.
            if (wenZiViewCloseBtn.GetComponent<Image>() is null) wenZiViewCloseBtn.Image(Color.Clear);
            wenZiViewCloseBtn.Button();
        }
        if (wenZiView.IsAlive()) wenZiView.GetOrAddComponent<ViewItemDisplay>();
    }
}
