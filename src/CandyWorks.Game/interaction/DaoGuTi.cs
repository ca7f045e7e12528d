using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Solid pieces poured from a container: copies of the templates leave its mouth one after another, land about
/// <see cref="movePos"/>, fade and vanish, while <see cref="showItem"/> builds up there.
/// </summary>
public sealed class DaoGuTi : Component
{
    public Node? export;
    public Node? movePos;
    public Node? prefsbParent;
    public Node[] prefabs = [];
    public float flyOffset = 0.1f;
    public float delay = 0.1f;
    public int prefabCount = 10;
    public string soundName = "";
    public Node? showItem;
    public MyMessage startMsg = new();
    public readonly GameEvent startEvent = new();

    /// <summary>How long a pour lasts for the carrier: the pieces leave over delay × count, and the last one flies 0.5 s.</summary>
    public float PourSeconds => delay * prefabCount + 0.5f;

    protected override void OnStart()
    {
        PourCarrier.SetPlayingTime(this, PourSeconds);
        if (!prefsbParent.IsAlive()) return;
        prefsbParent.SetActive(false);
        prefabs = [.. prefsbParent.Children];
    }

    public void Play()
    {
        startMsg.SendMessage();
        startEvent.Invoke();
        if (soundName.Length > 0) MyPlaySound.Play(soundName);
        if (prefabs.Length == 0 && prefabCount > 0) Log.Warning($"{Node.Path}: no piece templates to pour");
        if (prefabs.Length > 0 && export.IsAlive())
            for (int i = 0; i < prefabCount; i++) Launch(i);
        if (!showItem.IsAlive()) return;
        var heap = showItem;
        float build = delay * prefabCount;
        MyUGUI.Fade(heap, 1f, build);
        MyDelayInvoke.Run(build, () => { if (heap.IsAlive()) ParticleManager.SmallSuccess(heap, withSound: true, withDisplay: true); });
    }

    void Launch(int index)
    {
        var piece = GameObjectTools.CreateEntity(ArrayTools.GetRandomItem(prefabs), export);
        piece.SetActive(true);
        piece.Position = export!.Position;
        var land = LandingPoint(movePos.IsAlive() ? movePos.Position : export.Position, flyOffset);
        piece.MoveTo(land, 0.5f).WithDelay(delay * index).WhenDone(() =>
        {
            if (piece.IsAlive()) MyUGUI.Fade(piece, 0f, 0.2f).WhenDone(piece.Destroy);
        });
    }

    /// <summary>The landing place shifted by up to <paramref name="offset"/> in x and in y.</summary>
    public static Vector3 LandingPoint(Vector3 at, float offset) =>
        new(at.X + Rand.Range(-offset, offset), at.Y + Rand.Range(-offset, offset), at.Z);
}
