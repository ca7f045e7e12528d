using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Shows the view on its object after sending a message (a second later when the message had a target,
/// so the receiver can get ready), and hides it, sending another message a second after.
/// Its own <see cref="isShowing"/> flag ignores a second <see cref="Play"/> and an <see cref="End"/> without one.
/// </summary>
public class MyScreenShowCtrl : Component
{
    const float MessageLead = 1f;

    public MyMessage BeforeShowMsg = new();
    public MyMessage AfterHideMsg = new();
    public bool isShowing;

    public void Play()
    {
        if (isShowing) return;
        isShowing = true;
        bool sent = BeforeShowMsg.SendMessage();
        Invoke(nameof(PlayInvoke), sent ? MessageLead : 0f);
    }

    public void PlayInvoke() => GetComponent<ViewDisplay>()?.Show();

    public void End()
    {
        if (!isShowing) return;
        isShowing = false;
        GetComponent<ViewDisplay>()?.Hide();
        Invoke(nameof(AfterHideMsgInvoke), MessageLead);
    }

    public void AfterHideMsgInvoke() => AfterHideMsg.SendMessage();
}
