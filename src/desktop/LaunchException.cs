namespace Gemlace.Desktop;

/// <summary>The game cannot start here. The message is for the player.</summary>
internal sealed class LaunchException(string message) : Exception(message);
