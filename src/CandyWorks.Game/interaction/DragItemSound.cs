using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A sound when the tool is picked up, at most once every <see cref="intervalTime"/> seconds.</summary>
public sealed class DragItemSound : Component
{
    public string soundName = "";
    public float intervalTime = 0.5f;
    public float lastSoundTime = float.MinValue;

    protected override void OnStart() => GetComponent<DragItem>()?.ChildActionStartEvent.AddListener(SoundPlay);

    public void SoundPlay()
    {
        float now = GameTime.Now;
        if (!(now > lastSoundTime + intervalTime)) return;
        lastSoundTime = now;
        MyPlaySound.Play(soundName);
    }

    public void SoundStop() => MyPlaySound.Stop(soundName);
}
