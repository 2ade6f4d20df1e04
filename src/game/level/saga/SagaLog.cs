/*
 * Puts the provider's tag and the content log's timestamp before a message.
 */
namespace Game.SagaLevels;

internal static class SagaLog
{
    public static string Line(string message) => $"[SagaLevelsProvider] [{ContentLog.Timestamp}] {message}";
}
