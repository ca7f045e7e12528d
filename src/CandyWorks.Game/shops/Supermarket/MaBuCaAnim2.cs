using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A dirt spot cleaned by rubbing: the tool docks on it, the player rubs the spot until its dirt has faded, and the
/// tool is handed back to go on to the next spot.
/// </summary>
public sealed class MaBuCaAnim2 : DragItemAnimLauncher
{
    public const float DockTime = 0.2f;

    public Node? slot;
    [SceneOptional] public UIMovePath? movePath;
    public Node? display;
    public ParticleEmitter? liZi;
    public string soundName = "shua";
    public float durationTime = 3f;
    public MyTouchPad? touchPad;
    public float value;
    public ViewItemDisplay? guideView;
    [NotSerialized] public Node? target;

    readonly Action valueAdd;
    bool finished;

    public MaBuCaAnim2() => valueAdd = ValueAdd;

    protected override void OnStart() => SpotRays(false);

    void SpotRays(bool blocks) => (GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>()).BlocksRaycasts = blocks;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        target = targetGO;
        Dock(targetGO, slot, DockTime);
        MyDelayInvoke.Run(DockTime, () =>
        {
            Play();
            SpotRays(true);
        });
    }

    /// <summary>The tool lets the pointer through to the spot, sorts above the rest and moves onto the slot.</summary>
    public static void Dock(Node tool, Node? slot, float time)
    {
        (tool.GetComponent<CanvasGroup>() ?? tool.AddComponent<CanvasGroup>()).BlocksRaycasts = false;
        if (tool.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = true;
        if (slot is null) return;
        tool.SetParent(slot, keepWorld: true);
        tool.MoveLocalTo(Vector3.Zero, time);
    }

    /// <summary>The tool is the player's again: back under its own parent, where it stands, catching the pointer.</summary>
    public static void HandBack(Node? tool)
    {
        if (tool?.GetComponent<DragItem>() is not { } item) return;
        (tool.GetComponent<CanvasGroup>() ?? tool.AddComponent<CanvasGroup>()).BlocksRaycasts = true;
        if (item.oldParent.IsAlive() && tool.Parent != item.oldParent) tool.SetParent(item.oldParent, keepWorld: true);
        item.ContinueCtrl();
    }

    public void Play()
    {
        value = 0f;
        if (touchPad is not null)
        {
            touchPad.Play();
            touchPad.touchEvent.RemoveListener(valueAdd);
            touchPad.touchEvent.AddListener(valueAdd);
        }
        guideView?.Show();
    }

    public void ValueAdd()
    {
        if (finished) return;
        value = MathF.Min(1f, value + 0.1f / durationTime);
        var limits = LimitExec.Instance;
        if (display is not null && limits.IsUsable("Fade", 0.1f, this)) MyUGUI.Fade(display, 1f - value, 0.1f);
        if (limits.IsUsable("Effect", 0.5f, this))
        {
            if (liZi is not null)
            {
                liZi.Node.SetActive(true);
                liZi.Play();
            }
            movePath?.Move();
            MyPlaySound.Play(soundName);
        }
        if (value >= 1f && limits.IsUsable("Value1", 3f, this)) Clean();
    }

    void Clean()
    {
        finished = true;
        touchPad?.Stop();
        touchPad?.touchEvent.RemoveListener(valueAdd);
        if (display is not null) MyUGUI.Fade(display, 0f, 0.1f);
        guideView?.Hide();
        liZi?.Stop();
        HandBack(target);
        var sparkle = liZi;
        MyDelayInvoke.Run(2f, () => GameObjectTools.SetActive(sparkle?.Node, false));
        Finish();
    }

    public void Finish()
    {
        SpotRays(false);
        finEvent.Invoke();
    }
}
