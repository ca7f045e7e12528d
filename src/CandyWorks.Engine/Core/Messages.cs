using System.Reflection;

namespace CandyWorks.Engine;

/// <summary>
/// Delivery of a method name to every component of a node. Who receives it: every component that has
/// been created (its create callback ran), enabled or not; components on nodes that were never active
/// are skipped, so nothing runs before its create callback. A method may take no parameter or one.
/// Lookups are cached per (type, name).
/// </summary>
internal sealed class Messages
{
    readonly Dictionary<(Type, string), MethodInfo?> cache = [];

    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public MethodInfo? Resolve(Type type, string name)
    {
        if (cache.TryGetValue((type, name), out var m)) return m;
        m = null;
        for (var t = type; t is not null && t != typeof(object) && m is null; t = t.BaseType)
        {
            foreach (var candidate in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (candidate.Name != name || candidate.IsGenericMethodDefinition) continue;
                int count = candidate.GetParameters().Length;
                if (count > 1) continue;
                // Prefer the parameterless form, as a zero-argument send expects.
                if (m is null || count == 0) m = candidate;
            }
        }
        cache[(type, name)] = m;
        return m;
    }

    public void Send(Node node, string name, object? argument, bool hasArgument)
    {
        if (node.Destroyed) return;
        foreach (var c in node.components.ToArray())
            SendTo(c, name, argument, hasArgument);
    }

    /// <summary>Delivers to one component only. Returns whether it had a receiver.</summary>
    public bool SendTo(Component c, string name, object? argument, bool hasArgument)
    {
        if (c.Destroyed || !c.created) return false;
        var method = Resolve(c.GetType(), name);
        if (method is null) return false;
        var parameters = method.GetParameters();
        object?[]? args = null;
        if (parameters.Length == 1)
        {
            var p = parameters[0];
            if (hasArgument && (argument is null ? !p.ParameterType.IsValueType : p.ParameterType.IsInstanceOfType(argument)))
                args = [argument];
            else if (p.HasDefaultValue) args = [p.DefaultValue];
            else if (!hasArgument) args = [p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null];
            else
            {
                Log.Warning($"{c}: {name} does not take a {argument?.GetType().Name}");
                return false;
            }
        }
        try { method.Invoke(c, args); }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            Log.Error($"{c}.{name}: {ex.InnerException}");
        }
        return true;
    }

    /// <summary>A parameterless method of a component as an action, for invoke-by-name.</summary>
    public Action? Bind(Component c, string name)
    {
        var method = Resolve(c.GetType(), name);
        if (method is null) return null;
        if (method.GetParameters().Length == 0) return (Action)Delegate.CreateDelegate(typeof(Action), c, method);
        return () => SendTo(c, name, null, false);
    }
}
