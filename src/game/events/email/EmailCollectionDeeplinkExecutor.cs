using Game.Deeplinks;

namespace Game.EmailCollection;

/// <summary>
/// Marks the confirmation reward as due on the player's record and says so. At a cold start nothing hears it yet,
/// and the reward is paid when the gallery is entered.
/// </summary>
internal sealed class EmailCollectionDeeplinkExecutor(IProfileManager profileManager, EventDispatcher dispatcher) : IDeeplinkExecutor
{
    public Task<bool> Execute(IDeeplinkCommand command, bool isCold)
    {
        if (command is not EmailCollectionDeeplink)
            return Task.FromResult(false);

        profileManager.Get<EmailCollectionRecord>().RewardPending = true;
        dispatcher.Dispatch(new EmailCollectionEvent(EmailCollectionEvent.CONFIRMED, profileManager.UserID));
        return Task.FromResult(true);
    }

    public string Generate() => DeeplinkGenerator.Generate(new EmailCollectionDeeplink());
}
