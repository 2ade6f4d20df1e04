namespace Core.Triggers;

/// <summary>Marks a class whose string constants name triggers for configurations.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class TriggerAttribute : Attribute;
