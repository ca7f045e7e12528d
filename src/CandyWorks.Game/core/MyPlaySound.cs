using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Named sound effects, played once through the run's sound player. A name without a sound plays nothing.</summary>
public static class MyPlaySound
{
    /// <summary>The sound name of a default effect; "" for a value outside the table.</summary>
    public static string NameOf(SoundName soundName) => soundName switch
    {
        SoundName.Btn => "click_btn",
        SoundName.MusicBtn => "dianji",
        SoundName.SmallSuccess => "小成功",
        SoundName.Cheer => "欢呼",
        SoundName.ChangeItem => "换装小件",
        SoundName.Error => "错误音",
        SoundName.Failure => "失败",
        _ => "",
    };

    /// <summary>Plays the named sound once after <paramref name="delay"/> seconds.</summary>
    public static void Play(string name, float delay = 0f) => Runtime.Current.Sounds.Play(name, delay);

    /// <summary>Plays a default effect.</summary>
    public static void PlayDef(SoundName soundName, float delay = 0f) => Play(NameOf(soundName), delay);

    /// <summary>The cheer, at once.</summary>
    public static void Success() => PlayDef(SoundName.Cheer);

    /// <summary>The small-success sound, at once.</summary>
    public static void SmallSuccess() => PlayDef(SoundName.SmallSuccess);

    /// <summary>Stops every play of the name, waiting ones included.</summary>
    public static void Stop(string name) => Runtime.Current.Sounds.Stop(name);
}
