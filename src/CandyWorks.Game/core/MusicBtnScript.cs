using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The music on/off button. It takes clicks from half a second after the scene starts. Switching the music
/// off also mutes every sound effect (the master volume follows the music setting).
/// </summary>
public sealed class MusicBtnScript : Component
{
    public Button? btn;
    public Sprite? openSprite;
    public Sprite? closeSprite;

    protected override void OnStart() => Invoke(nameof(Init), 0.5f);

    public void Init()
    {
        btn?.OnClick.AddListener(Click);
        DisplayUpdate();
    }

    void Click()
    {
        MyPlaySound.Play("dianji", 0f);
        var music = Runtime.Music;
        music.MusicOn = !music.MusicOn;
        DisplayUpdate();
    }

    /// <summary>Shows the setting on the button and applies it to the sound effects' master volume.</summary>
    public void DisplayUpdate()
    {
        bool on = Runtime.Music.MusicOn;
        Runtime.Sounds.MasterVolume = on ? 1f : 0f;
        if (btn?.GetComponent<Image>() is { } image) image.Sprite = on ? openSprite : closeSprite;
    }

    public void ToggleBGMusic(bool isOn) => Runtime.Music.MusicOn = isOn;

    public void ToggleSoundFx(bool isOn) => Runtime.Music.SoundOn = isOn;
}
