using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The scene's effect spawner: effect templates by name, or a random small-success, success or big-success
/// effect, at a world position on the UI canvas. Every spawned effect removes itself after 10 s (or the time
/// given). The lists default to the game's own effect templates, so a manager made on demand works too.
/// </summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    /// <summary>Seconds a spawned effect lives.</summary>
    public const float Life = 10f;

    public List<Node> particleArray = [];
    /// <summary>Resource paths of the named effects, searched in order.</summary>
    public List<string> particlePathArray = [.. ParticleTemplates.NamedPaths];
    public List<Node> SmallSuccessArray = [];
    public List<string> SmallSuccessPathArray = [.. ParticleTemplates.SmallSuccessPaths];
    public List<Node> SuccessArray = [];
    public List<string> SuccessPathArray = [.. ParticleTemplates.SuccessPaths];
    public List<Node> BigSuccessArray = [];
    public List<string> BigSuccessPathArray = [.. ParticleTemplates.BigSuccessPaths];
    /// <summary>Parent of spawned effects; the nearest canvas above the manager when not set.</summary>
    [SceneOptional] public Canvas? canvas;

    /// <summary>
    /// Where effects go: the canvas set, else the one above the manager, else (a manager made on demand)
    /// the scene's first root canvas; null when the scene has none.
    /// </summary>
    public Node? CanvasNode
    {
        get
        {
            if (!canvas.IsAlive()) canvas = Node.GetComponentInParent<Canvas>() ?? SceneCanvas();
            return canvas?.Node;
        }
    }

    Canvas? SceneCanvas()
    {
        foreach (var c in Runtime.Scenes.FindAll<Canvas>())
            if (c.IsRootCanvas) return c;
        return null;
    }

    // ---------------------------------------------------------------- named effects

    /// <summary>The named effect at a world position, under <paramref name="parentTran"/> (none: the canvas); null when no template has the name.</summary>
    public Node? Show(Vector3 pos, string particleName, Node? parentTran = null, bool standardization = false) =>
        Spawn(pos, particleName, parentTran, standardization, Life);

    /// <summary>As <see cref="Show(Vector3, string, Node?, bool)"/>, removed after <paramref name="dely"/> seconds.</summary>
    public Node? Show2(Vector3 pos, string particleName, float dely, Node? parentTran = null, bool standardization = false) =>
        Spawn(pos, particleName, parentTran, standardization, dely);

    /// <summary>The template at an index of the named list, placed but neither switched on nor played.</summary>
    public Node? Show(Vector3 pos, int index, Node? parentTran = null)
    {
        if (index < 0 || index >= particlePathArray.Count)
        {
            Log.Error("OutOfRange");
            return null;
        }
        var template = GetPrefab(particlePathArray[index]);
        if (template is null) return null;
        var go = template.Instantiate(parentTran ?? CanvasNode);
        go.Position = pos;
        go.GetOrAddComponent<DestroyByTime>().time = Life;
        return go;
    }

    /// <summary>Spawns a copy of the given object as an effect; nothing for none.</summary>
    public Node? ShowParticleWithPrefab(Vector3 pos, Node? prefab, Node? parentTran = null, bool standardization = false)
    {
        if (!prefab.IsAlive()) return null;
        return Launch(Node.Instantiate(prefab, parentTran ?? CanvasNode), pos, standardization, Life);
    }

    Node? Spawn(Vector3 pos, string particleName, Node? parentTran, bool standardization, float life)
    {
        var parent = parentTran ?? CanvasNode;
        var template = FindTemplate(particleName);
        if (template is null)
        {
            Log.Info("don't have particle :" + particleName);
            return null;
        }
        return Launch(template.Instantiate(parent), pos, standardization, life);
    }

    /// <summary>
    /// The template for a name, comparing lower-cased names: an equal name first, else one that contains
    /// it, else for "SmallSuccess" one that contains "star". Paths without a template are skipped.
    /// </summary>
    public Template? FindTemplate(string particleName)
    {
        var wanted = (particleName ?? "").ToLowerInvariant();
        var contains = default(Template);
        var star = default(Template);
        foreach (var path in particlePathArray)
        {
            var template = GetPrefab(path);
            if (template is null) continue;
            var name = template.Name.ToLowerInvariant();
            if (name == wanted) return template;
            if (contains is null && name.Contains(wanted, StringComparison.Ordinal)) contains = template;
            if (star is null && name.Contains("star", StringComparison.Ordinal)) star = template;
        }
        if (contains is not null) return contains;
        return wanted == "smallsuccess" ? star : null;
    }

    static Node Launch(Node go, Vector3 pos, bool standardization, float life)
    {
        go.Position = pos;
        if (standardization) go.LocalScale = Vector3.One;
        go.GetOrAddComponent<DestroyByTime>().time = life;
        go.SetActive(true);
        var emitters = go.GetComponentsInChildren<ParticleEmitter>();
        if (emitters.Count == 0) emitters.Add(go.AddComponent<ParticleEmitter>());
        foreach (var emitter in emitters) emitter.Play();
        return go;
    }

    // ---------------------------------------------------------------- random effects

    Node? Random(List<string> paths, Vector3 pos)
    {
        // The scene's lists are never empty; an emptied one spawns nothing rather than failing.
        if (paths.Count == 0) return null;
        var template = GetPrefab(paths[Rand.Range(0, paths.Count)]);
        return template is null ? null : Launch(template.Instantiate(CanvasNode), pos, false, Life);
    }

    /// <summary>A random small-success effect at a world position.</summary>
    public static Node? SmallSuccess(Vector3 pos) => Instance.Random(Instance.SmallSuccessPathArray, pos);

    /// <summary>A random small-success effect at the object.</summary>
    public static Node? SmallSuccess(Node tran) => SmallSuccess(tran.Position);

    /// <summary>A random small-success effect at the object, the small-success sound when asked, and the object faded in or out over 0.5 s.</summary>
    public static Node? SmallSuccess(Node tran, bool withSound, bool withDisplay)
    {
        var effect = SmallSuccess(tran.Position);
        if (withSound) MyPlaySound.SmallSuccess();
        MyUGUI.Fade(tran, withDisplay, 0.5f);
        return effect;
    }

    /// <summary>A random success effect at a world position.</summary>
    public static Node? Success(Vector3 pos) => Instance.Random(Instance.SuccessPathArray, pos);

    public static Node? Success(Node tran) => Success(tran.Position);

    /// <summary>A random success effect at the manager.</summary>
    public static Node? Success() => Success(Instance.Node.Position);

    /// <summary>A random big-success effect at the manager.</summary>
    public static Node? BigSuccess() => Instance.Random(Instance.BigSuccessPathArray, Instance.Node.Position);

    // ---------------------------------------------------------------- single emitters and templates

    /// <summary>Switches the emitter's object on and plays it.</summary>
    public static void Play(ParticleEmitter? particle)
    {
        if (!particle.IsAlive())
        {
            Log.Error("缺失粒子");
            return;
        }
        particle.Node.SetActive(true);
        particle.Play();
    }

    public static Template? GetPrefab(string path) => Templates.Load(path);

    public void Test() => Show(Vector3.Zero, 0);
}
