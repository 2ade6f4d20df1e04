/*
 * Logs the text of a DebugDeeplink, and answers false for another command type or a missing or
 * blank message, which DeeplinkManager then reports as unable to execute.
 */
namespace Game.Deeplinks;

/// <summary>Writes the link's message to the log.</summary>
internal sealed class DebugDeeplinkExecutor : IDeeplinkExecutor
{
    public Task<bool> Execute(IDeeplinkCommand command, bool isCold)
    {
        if (command is not DebugDeeplink { Message: { } message } || string.IsNullOrWhiteSpace(message))
            return Task.FromResult(false);

        Log.Info("[Deeplink] Debug Message: " + message);
        return Task.FromResult(true);
    }

    public string Generate() => DeeplinkGenerator.Generate(new DebugDeeplink { Message = "42!" });
}
