/*
 * Links a trigger to a short cutting animation: the hit switches its collider off and books Play
 * by name, and Play turns and fades the halves, then sends finishMessage.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Cut open by its trigger: 1.5 s later the two halves swing apart and fade, then the message is sent.</summary>
public sealed class CutOpen : Component
{
    public TriggerActivation? triggerActivation;
    public Node? left;
    public Node? right;
    public MyMessage finishMessage = new();

    protected override void OnStart()
    {
        // Replaces whatever the field held with the trigger found among the children.
        triggerActivation = GetComponentInChildren<TriggerActivation>();
        triggerActivation?.OnTrigger.AddListener(HandleQuarnAction);
    }

    public void HandleQuarnAction(Vector3 position, Node go)
    {
        var box = triggerActivation?.GetComponent<BoxCollider2D>();
        if (box is not null) box.Enabled = false;
        Invoke(nameof(Play), 1.5f);
    }

    public void AnimPlay() => Play();

    public void Play()
    {
        if (!left.IsAlive() || !right.IsAlive()) return;
        var l = left;
        var r = right;
        l.TurnWorldTo(new Vector3(0, 0, 90), 0.5f);
        // The left half turns outside this sequence for the same 0.5 s, so both fades start with
        // the halves open; the message follows about 1 s after Play.
        Tweens.Sequence(r)
            .Then(r.TurnWorldTo(new Vector3(0, 0, -90), 0.5f))
            .ThenCall(() => MyUGUI.Fade(l, 0f, 0.5f))
            .Then(r.GetOrAddComponent<CanvasGroup>().FadeTo(0f, 0.5f))
            .ThenCall(() => finishMessage.SendMessage());
    }
}
