namespace Core;

/// <summary>Marks a class whose read errors its owner tolerates. The JSON layer itself does not act on it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class JsonErrorIgnoreAttribute : Attribute;
