using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A plain fade-and-load: a black overlay kept across the load fades in, the scene loads, the overlay fades out
/// and goes. No loading screen and no ad hooks. Real time, so a paused game still changes scene.
/// </summary>
public sealed class PlainSceneTransition : Component
{
    /// <summary>Above the scene loader's canvas.</summary>
    public const int SortingOrder = 1001;

    /// <summary>Real seconds of each fade.</summary>
    public float fadeSeconds = 0.5f;

    public string sceneName = "";

    Image? cover;

    /// <summary>Fades out, loads the scene by name and fades back in.</summary>
    public static PlainSceneTransition Load(string sceneName)
    {
        var root = Ui.Canvas("PlainSceneTransition", SortingOrder);
        var cover = root.Child("cover").Fill().Image(Color.Clear);
        var transition = root.AddComponent<PlainSceneTransition>();
        transition.sceneName = sceneName;
        transition.cover = cover.Get<Image>();
        root.KeepAcrossLoads();
        transition.StartRoutine(transition.Run());
        return transition;
    }

    IEnumerator Run()
    {
        yield return Fade(0f, 1f);
        Runtime.Scenes.Load(sceneName);
        yield return null;
        yield return Fade(1f, 0f);
        Node.Destroy();
    }

    IEnumerator Fade(float from, float to)
    {
        float start = GameTime.RealNow;
        while (true)
        {
            float t = fadeSeconds > 0f ? Math.Clamp((GameTime.RealNow - start) / fadeSeconds, 0f, 1f) : 1f;
            if (cover.IsAlive()) cover.Color = Color.Black.WithAlpha(from + (to - from) * t);
            if (t >= 1f) yield break;
            yield return null;
        }
    }
}
