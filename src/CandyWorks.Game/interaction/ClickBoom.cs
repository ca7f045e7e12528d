using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Tapped, or touched by a finger sliding over it, the object pops once: it shrinks away with an effect, a sound and a message.</summary>
public sealed class ClickBoom : Component
{
    public Node? effectPrefab;
    public string soundName = "";
    public MyMessage finMessage = new();
    public bool isTrigger;

    protected override void OnStart()
    {
        GetOrAddComponent<PointerDown>().trigger.AddListener(HandleQuarnAction);
        GetOrAddComponent<PointerEnter>().trigger.AddListener(HandleQuarnAction);
    }

    public void HandleQuarnAction()
    {
        if (isTrigger) return;
        isTrigger = true;
        var node = Node;
        Tweens.Sequence(node)
            .Then(node.ScaleTo(0.1f, 0.5f))
            .ThenCall(() => MyUGUI.FadeImmediate(node, 0f));
        if (effectPrefab.IsAlive())
        {
            var effect = Node.Instantiate(effectPrefab, node.Parent);
            effect.LocalScale = Vector3.One;
            effect.Position = node.Position;
            effect.SetActive(true);
        }
        MyPlaySound.Play(soundName, 0f);
        finMessage.SendMessage();
    }
}
