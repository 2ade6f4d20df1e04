namespace Gemlace.Engine;

/// <summary>What a binding's condition is told.</summary>
/// <param name="Consumer">The class being injected; null when code asks the container directly.</param>
/// <param name="Container">The container that was asked, which may lie below the one that holds the binding.</param>
public readonly record struct InjectRequest(Type Contract, string? Id, Type? Consumer, Container Container);
