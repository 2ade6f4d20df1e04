namespace Core.Startup;

/// <summary>Has the manifest reloaded as soon as a campaign completes, so that the next one can begin.</summary>
internal sealed class KorvaneLauncher(KorvaneManager korvaneManager) : IKorvaneLauncher
{
    [EventHandler(ContentEvent.COMPLETED)]
    private void ForcePush() => korvaneManager.ForcePush();
}
