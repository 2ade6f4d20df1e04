namespace Core.Queueing;

/// <summary>
/// Marks a class whose string constants are priority names. Each needs an entry in <see
/// cref="ActionPriorityConfig"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class ActionPriorityAttribute : Attribute;
