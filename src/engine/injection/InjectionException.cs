namespace Gemlace.Engine;

/// <summary>The container could not make or fill an object. The message names everyone who was waiting for it.</summary>
public sealed class InjectionException(string message, Exception? cause = null) : InvalidOperationException(message, cause);
