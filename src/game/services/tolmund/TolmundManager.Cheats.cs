/*
 * Builds the developer's cheat rows and runs their requests straight through the client, past the
 * manager's push schedule and its IsActive check. The display rows fetch a profile and show its
 * description or the error, while the deletions and toggles log their outcome through Report. The
 * button callbacks return at once and leave the request running.
 */
namespace Core.Tolmund;

// The developer's list: the user id, and the profiles on the device and the server.
internal sealed partial class TolmundManager : ICheatProvider
{
    public int Priority => 0;

    /// <summary>
    /// The items are built anew on each read, so the user id button starts with the profile's
    /// current id.
    /// </summary>
    public IEnumerable<CheatList> Cheats => [new CheatList("Synchronization", BuildCheats(), 400)];

    public async Task<string> DebugServerProfile() => Display(await client.GetServerProfile(), CloudProfileText.OfServerProfile);

    public async Task<string> DebugSynchroProfile() => Display(await client.GetSynchroProfile(), CloudProfileText.OfSynchroProfile);

    // After either deletion, the next push would only put the profile back.
    public async Task DeleteServerProfile()
    {
        // A failed deletion leaves the pushes as they were. After a successful one they stay off
        // until something sets IsActive again, such as OnMetaEnter at the next change to
        // MetaState.
        if (Report(await client.DeleteServerProfile(), "Server profile", "removed"))
            IsActive = false;
    }

    public async Task DeleteSynchroProfile()
    {
        if (Report(await client.DeleteSynchroProfile(), "Synchro profile", "removed"))
            IsActive = false;
    }

    /// <summary>Unlinks the social accounts on the server.</summary>
    public async Task DeleteSynchro() => Report(await client.DeleteSynchro(), "Synchro profile", "deleted");

    /// <param name="action">"enable" or "disable".</param>
    public async Task ToggleSynchro(string action) => Report(await client.ToggleSynchro(action), "Synchronisation", action + "d");

    /// <summary>
    /// Core.Response is written out because the plain name means this class's own nested record,
    /// the parsed answer to a push. A failure without an error text shows as an empty string.
    /// </summary>
    private static string Display(Core.Response response, Func<string, string> describe) =>
        response.IsSuccess ? describe(response.Text) : response.Error ?? "";

    /// <summary>
    /// The outcome has to read well after both the subject and "is NOT", which is why the toggle
    /// passes action + "d": "enable" gives "enabled". The result goes back to the caller, as the
    /// deletions stop the pushes only on success.
    /// </summary>
    private static bool Report(Core.Response response, string subject, string outcome)
    {
        if (response.IsSuccess)
            Log.Info($"[Tolmund] {subject} {outcome}!");
        else
            Log.Error($"[Tolmund] {subject} is NOT {outcome}! Error: {response.Error}");
        return response.IsSuccess;
    }

    private static CheatItem ProfileRow(string title, Action display, Action delete) =>
        new CheatItem.GroupH(new CheatItem.Button("Display", display), new CheatItem.Button("Delete", delete)) { Title = title };

    private CheatItem[] BuildCheats()
    {
        // Kept in a local because the Update and Unset buttons write the id returned by
        // OverrideUserID into its label. Copy takes that label, while a click on this button reads
        // the id from the profile at that moment.
        var userID = new CheatItem.Button(Profile.UserID, () => { Application.Clipboard = Profile.UserID; });
        return
        [
            new CheatItem.Button("Synchronize!", ForcePush, CheatAction.Hide),
            userID,
            new CheatItem.GroupH(
                new CheatItem.Button("Update", () => { userID.Label = profileManager.OverrideUserID(Guid.NewGuid().ToString()); }),
                new CheatItem.Button("Unset", () => { userID.Label = profileManager.OverrideUserID(null); }),
                new CheatItem.Button("Copy", () => { Application.Clipboard = userID.Label; })),
            new CheatItem.GroupH(
                new CheatItem.Button("Enable", () => ToggleSynchro("enable").Forget()),
                new CheatItem.Button("Disable", () => ToggleSynchro("disable").Forget())),
            ProfileRow("Device Profile", () => ShowInfo($"Device Profile:\n\n{profileManager.DebugJson}"), DeleteDeviceProfile),
            ProfileRow("Server Profile", () => ShowInfo(DebugServerProfile).Forget(), () => DeleteServerProfile().Forget()),
            ProfileRow("Synchro Profile", () => ShowInfo(DebugSynchroProfile).Forget(), () => DeleteSynchroProfile().Forget()),
            new CheatItem.Button("Delete", () => DeleteSynchro().Forget()),
        ];
    }

    private void DeleteDeviceProfile()
    {
        profileManager.Cleanup();
        Application.Quit();
    }

    private void ShowInfo(string text) => dispatcher.Dispatch(new CheatEvent(CheatEvent.SHOW_INFO, text));

    private async Task ShowInfo(Func<Task<string>> fetch)
    {
        // The fetch waits for the server, so a placeholder goes out first and a second event
        // follows with the text.
        ShowInfo("Loading...");
        ShowInfo(await fetch());
    }
}
