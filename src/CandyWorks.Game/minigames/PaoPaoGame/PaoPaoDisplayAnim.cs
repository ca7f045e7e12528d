using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One spot of the bubble game: the sponge touching it foams it up and counts it, then rubs on.</summary>
public sealed class PaoPaoDisplayAnim : DragItemAnimLauncher
{
    public const float ReleaseDelay = 0.001f;

    /// <summary>The bubble picture; when empty, the one on the spot's first child.</summary>
    public ViewItemDisplay? paoPao;
    /// <summary>A spot's particles; the spot never plays them.</summary>
    [SceneOptional] public ParticleEmitter? liZi;

    protected override void OnStart()
    {
        if (paoPao is null && Node.Children.Count > 0) paoPao = Node.Children[0].GetComponent<ViewItemDisplay>();
        paoPao?.HideImmediately();
    }

    public override void AnimPlay(Node targetGO)
    {
        Guide.Instance?.End();
        var sponge = targetGO.GetComponent<DragItem>();
        var group = targetGO.GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        paoPao?.Show();
        finEvent.Invoke();
        MyDelayInvoke.Run(ReleaseDelay, () =>
        {
            if (!targetGO.IsAlive()) return;
            group.BlocksRaycasts = true;
            sponge?.ContinueCtrl();
        });
    }

    public void Play() { }
}
