/*
 * Checks that a command is of the expected type and names the current user before the derived
 * class's own Execute may run. Either failure answers false, so DeeplinkManager does not record
 * the command as done.
 */
namespace Game.Deeplinks;

/// <summary>Runs a personal command only on the profile it names.</summary>
internal abstract class PersonalDeeplinkExecutor<T>(IProfileManager profileManager) : IDeeplinkExecutor where T : PersonalDeeplink
{
    public Task<bool> Execute(IDeeplinkCommand command, bool isCold)
    {
        if (command is not T personal)
            return Task.FromResult(false);

        if (personal.UserID != profileManager.UserID)
        {
            Log.Warning("[Deeplink] Personal Deeplink User ID mismatch: <color=red>" + profileManager.UserID + " != " + personal.UserID + "</color>");
            return Task.FromResult(false);
        }

        // The argument is typed T, so this picks the protected overload and does not call itself.
        return Execute(personal, isCold);
    }

    public abstract string? Generate();

    protected abstract Task<bool> Execute(T command, bool isCold);
}
