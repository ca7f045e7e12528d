namespace CandyWorks.Engine;

/// <summary>
/// Marks a non-public field as part of a component's authored state, so copies made by
/// <see cref="Node.Instantiate(Node, Node?, bool)"/> carry it. Public fields are copied without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;

/// <summary>Marks a public field as run-time state that copies must not carry.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSerializedAttribute : Attribute;
