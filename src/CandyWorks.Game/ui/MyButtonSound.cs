using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Plays <see cref="soundName"/> on every click of the object's button and every press of its pointer-down receiver.</summary>
public sealed class MyButtonSound : Component
{
    public string soundName = "click_btn";

    protected override void OnStart() => Invoke(nameof(InitInvoke), 0.1f);

    public void InitInvoke()
    {
        GetComponent<Button>()?.OnClick.AddListener(Sound);
        GetComponent<PointerDown>()?.trigger.AddListener(Sound);
    }

    void Sound() => MyPlaySound.Play(soundName, 0f);
}
