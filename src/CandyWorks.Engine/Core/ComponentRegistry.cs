using System.Reflection;

namespace CandyWorks.Engine;

/// <summary>
/// The closed set of component classes the game can name: built once from the game's and the engine's
/// assemblies (the game's first, so its names win), with the facts the frame loop needs about each class.
/// </summary>
public sealed class ComponentRegistry
{
    internal sealed record TypeInfo(bool HasUpdate, bool HasLateUpdate);

    Dictionary<string, Type>? byName;
    int builtFrom = -1;
    readonly Dictionary<Type, TypeInfo> info = [];
    readonly Dictionary<Type, Func<Component>> factories = [];

    static readonly Lock sharedLock = new();
    static readonly List<Assembly> knownAssemblies = [];

    /// <summary>Adds an assembly (the game's) whose component classes every runtime knows; earlier ones win on a name clash.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (sharedLock)
            if (!knownAssemblies.Contains(assembly)) knownAssemblies.Insert(0, assembly);
    }

    internal ComponentRegistry() { }

    // Built on first lookup (and again if an assembly was registered since), so a run set up before the
    // game registers itself still knows the game's classes.
    Dictionary<string, Type> Names()
    {
        Assembly[] assemblies;
        lock (sharedLock)
        {
            if (byName is not null && builtFrom == knownAssemblies.Count) return byName;
            assemblies = [.. knownAssemblies, typeof(Component).Assembly];
            builtFrom = knownAssemblies.Count;
        }
        var names = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
                if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
                    names.TryAdd(type.Name, type);
        byName = names;
        return names;
    }

    /// <summary>The class of that name, or null.</summary>
    public Type? Find(string className) => Names().TryGetValue(className, out var t) ? t : null;

    internal Component Create(Type type)
    {
        if (!factories.TryGetValue(type, out var make))
        {
            if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
                throw new ArgumentException($"{type.Name} is not a component class", nameof(type));
            var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new ArgumentException($"{type.Name} needs a parameterless constructor", nameof(type));
            make = () => (Component)ctor.Invoke(null);
            factories[type] = make;
        }
        return make();
    }

    internal TypeInfo Info(Type type)
    {
        if (info.TryGetValue(type, out var i)) return i;
        i = new TypeInfo(Overrides(type, nameof(Component.OnUpdate)), Overrides(type, nameof(Component.OnLateUpdate)));
        info[type] = i;
        return i;
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
