using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The game's language, kept under "MyAppLanguage" (0 English, 1 Chinese). Until one is stored it is taken from the
/// device's language (Chinese for any Chinese, English otherwise) and stored.
/// </summary>
public sealed class MyAppLanguage : Singleton<MyAppLanguage>
{
    public const string key = "MyAppLanguage";

    /// <summary>The value last read.</summary>
    public MyAppLanguageType myAppLanguageType = MyAppLanguageType.Null;

    /// <summary>Whether the language is Chinese.</summary>
    public static bool IsChinese => Instance.Get() == MyAppLanguageType.Chinese;

    /// <summary>The stored language; derived from the device and stored when there is none.</summary>
    public MyAppLanguageType Get()
    {
        // A stored value that is no language (a damaged save) counts as none.
        if (HasKey() && Prefs.GetIntInRange(key, (int)MyAppLanguageType.English, (int)MyAppLanguageType.Chinese, -1) is var stored and >= 0)
        {
            myAppLanguageType = (MyAppLanguageType)stored;
            return myAppLanguageType;
        }
        string system = Runtime.SystemLanguage;
        Log.Info("MyLanguage system langu" + system);
        bool chinese = system is "ChineseSimplified" or "ChineseTraditional" or "Chinese"
            || system.ToLowerInvariant().StartsWith("chi", StringComparison.Ordinal);
        myAppLanguageType = chinese ? MyAppLanguageType.Chinese : MyAppLanguageType.English;
        Set(myAppLanguageType);
        return myAppLanguageType;
    }

    public void Set(MyAppLanguageType language) => Prefs.SetInt(key, (int)language);

    public bool HasKey() => Prefs.HasKey(key);
}
