/*
 * Loads each scene of the build list into a headless host and collects faults as readable lines,
 * so a failing test names the node, component and field at once. Names are checked both through
 * the log, for what the scene asked for while running, and through the components' fields, for
 * sounds not played yet. Scene-set fields are found by reflection, and one test feeds that check a
 * deliberately incomplete component to prove that it reports.
 */
using System.Reflection;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>
/// Every scene of the game, built and run a moment: the pictures and sounds it names exist, and the managers and
/// step scripts in it have every scene-set field their builder owes them.
/// </summary>
public sealed class SceneChecksTests
{
    public static TheoryData<string> GameScenes()
    {
        using var host = GameHost.Start();
        return [.. host.Runtime.Scenes.BuildList];
    }

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void A_scene_names_only_pictures_and_sounds_the_game_has(string scene)
    {
        using var host = GameHost.Start();
        // Loading alone is not enough: a few frames let the scripts run and log the names they
        // fail to find.
        host.Load(scene).Step(3);

        var missing = host.Runtime.Log.Lines.Select(static l => l.Text)
            .Where(static t => t.StartsWith("no picture named", StringComparison.Ordinal) || t.StartsWith("no sound named", StringComparison.Ordinal));
        var unknownSounds = SceneComponents(host).SelectMany(static c => SoundNames(c).Where(static s => !SoundCatalog.Contains(s))
            .Select(s => $"{c.Node.Path}: {c.GetType().Name} names the sound {s}"));
        Assert.Empty(missing.Concat(unknownSounds).Distinct());
    }

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void The_managers_and_step_scripts_of_a_scene_have_their_scene_set_fields(string scene)
    {
        using var host = GameHost.Start();
        host.Load(scene);

        var unset = SceneComponents(host).Where(IsManagerOrStep)
            .SelectMany(static c => UnsetFields(c).Select(f => $"{c.Node.Path}: {c.GetType().Name}.{f}"));
        Assert.Empty(unset);
    }

    [Fact]
    public void A_step_script_whose_builder_forgot_a_field_is_caught()
    {
        using var host = GameHost.Start();
        NaifenDao? pour = null;
        host.LoadScene("forgetful", () =>
        {
            pour = new Node("guo").AddComponent<NaifenDao>();
            pour.tang = new Node("tang");
            pour.tangEffect = new Node("tangEffect");
            // A destroyed node leaves a reference that is not null, yet it has to count as unset.
            pour.tangEffect.Destroy();
        });
        host.Step();

        Assert.True(IsManagerOrStep(pour!));
        // tang is set and alive, so it is missing here; the other two names were never assigned.
        // Sorting is needed because reflection promises no field order.
        Assert.Equal(["baishatangdao", "tangEffect", "wanlitang"], UnsetFields(pour!).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Inactive nodes are included, since panels and steps that start hidden need their fields too.
    /// </summary>
    static List<Component> SceneComponents(HeadlessHost host) => host.Runtime.Scenes.FindAll<Component>(includeInactive: true);

    // The level managers, the shop's and the scene services (all singletons), and every drop-target step.
    static bool IsManagerOrStep(Component c)
    {
        if (c is DragItemAnimLauncher) return true;
        // Singleton<> is generic, so a manager's base is a closed type such as Singleton<X>;
        // comparing the generic definition at each level of the base chain matches them all.
        for (var t = c.GetType(); t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Singleton<>)) return true;
        return false;
    }

    /// <summary>
    /// Yields the public fields, inherited ones included, that should point at a scene object but
    /// don't. Readonly fields and those marked optional or not serialized are exempt, and fields of
    /// other types are ignored.
    /// </summary>
    static IEnumerable<string> UnsetFields(Component c)
    {
        foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.IsInitOnly || f.IsDefined(typeof(SceneOptionalAttribute)) || f.IsDefined(typeof(NotSerializedAttribute))) continue;
            var value = f.GetValue(c);
            if (IsSceneObject(f.FieldType))
            {
                if (!IsSet(value)) yield return f.Name;
            }
            else if (f.FieldType.IsArray && IsSceneObject(f.FieldType.GetElementType()!))
            {
                // An array fails when it is null or empty, or when a single element is unset; its
                // name is given once, however many are.
                if (value is not Array a || a.Length == 0 || a.Cast<object?>().Any(static e => !IsSet(e))) yield return f.Name;
            }
        }
    }

    static bool IsSceneObject(Type t) => t == typeof(Node) || typeof(Component).IsAssignableFrom(t);

    /// <summary>
    /// A component is judged by the node it sits on; null matches neither type and so counts as
    /// unset.
    /// </summary>
    static bool IsSet(object? value) => value switch
    {
        Node n => n.IsAlive(),
        Component c => c.Node.IsAlive(),
        _ => false,
    };

    // Sound names a component holds: its string fields (and string arrays) named for a sound.
    static IEnumerable<string> SoundNames(Component c)
    {
        foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Only the field's name marks it as a sound, in any letter case, so a sound held under
            // another name is not checked here.
            if (!f.Name.Contains("sound", StringComparison.OrdinalIgnoreCase)) continue;
            switch (f.GetValue(c))
            {
                // Empty strings mean no sound and are skipped, and a null field matches neither
                // case.
                case string s when s.Length > 0: yield return s; break;
                case IEnumerable<string> many: foreach (var s in many) if (!string.IsNullOrEmpty(s)) yield return s; break;
            }
        }
    }
}
