using System.Reflection;

namespace CandyWorks.Engine;

/// <summary>
/// Delivery of a method name to the components of one node (not its children). The rules:
/// <list type="bullet">
/// <item>Every component that has been created receives it, enabled or not, and also when its node has
/// been switched off since. Components whose node was never active (never created) and destroyed ones
/// are skipped, so nothing runs before its create callback.</item>
/// <item>The receiver is any instance method of the component's class or its bases below
/// <see cref="Component"/>, public or not, with no parameter or one. The engine's own members
/// (Destroy, Invoke, the lifecycle callbacks ...) are never message receivers.</item>
/// <item>With an argument, a one-parameter method that accepts it wins, else a parameterless one; an
/// argument nobody can take is a warning. Without one (a null argument counts as none), a parameterless
/// method wins, else a one-parameter method gets its default value (or the type's default).</item>
/// <item>No receiver is fine: nothing happens and nothing is logged. A receiver that throws is logged
/// and the other components still receive.</item>
/// </list>
/// Lookups are cached per (class, name).
/// </summary>
internal sealed class Messages
{
    internal sealed class Receivers(MethodInfo? none, MethodInfo[] one)
    {
        public readonly MethodInfo? None = none;
        public readonly MethodInfo[] One = one;
    }

    readonly Dictionary<(Type, string), Receivers?> cache = [];

    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>How many (class, name) pairs were looked up by reflection.</summary>
    internal int Lookups { get; private set; }

    internal Receivers? Resolve(Type type, string name)
    {
        if (cache.TryGetValue((type, name), out var found)) return found;
        Lookups++;
        MethodInfo? none = null;
        var one = new List<MethodInfo>();
        // The most derived class first, so an override or a new method hides the one below it.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                if (m.GetBaseDefinition().DeclaringType == typeof(Component)) continue;
                var parameters = m.GetParameters();
                if (parameters.Length == 0) none ??= m;
                else if (parameters.Length == 1 && !parameters[0].ParameterType.IsByRef && !one.Exists(o => o.GetParameters()[0].ParameterType == parameters[0].ParameterType))
                    one.Add(m);
            }
        }
        found = none is null && one.Count == 0 ? null : new Receivers(none, [.. one]);
        cache[(type, name)] = found;
        return found;
    }

    public void Send(Node node, string name, object? argument, bool hasArgument)
    {
        if (node.Destroyed) return;
        int count = node.components.Count;
        var components = Lifecycle.Snapshot(node.components);
        try
        {
            for (int i = 0; i < count; i++) SendTo(components[i], name, argument, hasArgument);
        }
        finally { Lifecycle.Release(components); }
    }

    /// <summary>Delivers to one component only. Returns whether it had a receiver that was called.</summary>
    public bool SendTo(Component c, string name, object? argument, bool hasArgument)
    {
        if (c.Destroyed || !c.created) return false;
        var receivers = Resolve(c.GetType(), name);
        if (receivers is null) return false;
        MethodInfo? method = null;
        object?[]? args = null;
        if (hasArgument && argument is not null)
        {
            foreach (var m in receivers.One)
            {
                if (!m.GetParameters()[0].ParameterType.IsInstanceOfType(argument)) continue;
                method = m;
                args = [argument];
                break;
            }
            if (method is null && receivers.None is null)
            {
                Log.Warning($"{c}: {name} does not take a {argument?.GetType().Name}");
                return false;
            }
            method ??= receivers.None;
        }
        else if (receivers.None is not null) method = receivers.None;
        else
        {
            method = receivers.One[0];
            var p = method.GetParameters()[0];
            args = [p.HasDefaultValue ? p.DefaultValue : p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null];
        }
        try { method!.Invoke(c, args); }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            Log.Error($"{c}.{name}: {ex.InnerException}");
        }
        return true;
    }

    /// <summary>A method of a component as an action, for invoke-by-name; null when it has no such method.</summary>
    public Action? Bind(Component c, string name)
    {
        var receivers = Resolve(c.GetType(), name);
        if (receivers is null) return null;
        if (receivers.None is { } none) return (Action)Delegate.CreateDelegate(typeof(Action), c, none);
        return () => SendTo(c, name, null, false);
    }
}
