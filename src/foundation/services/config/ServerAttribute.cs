namespace Core;

/// <summary>Marks a module's class of service keys, each of which <see cref="ServerConfig"/> must hold.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ServerAttribute : Attribute;
