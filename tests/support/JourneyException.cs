/*
 * Carries a message alone; its constructor accepts no inner exception.
 */
namespace Gemlace.Testing;

internal sealed class JourneyException(string message) : Exception(message);
