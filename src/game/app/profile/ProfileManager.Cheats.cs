/*
 * Gives developers entries to copy or replace the user ID, copy the profile as JSON, wipe the
 * saved data and hold back saving. There are none until a profile is loaded, since building them
 * reads it.
 */
namespace Core.Profiles;

internal sealed partial class ProfileManager : ICheatProvider
{
    public int Priority => -9;

    public IEnumerable<CheatList> Cheats => IsLoaded ? [new CheatList("!General", CreateCheats())] : [];

    private IEnumerable<CheatItem> CreateCheats()
    {
        // The buttons below share this item, so Update and Unset also refresh the ID shown.
        var userID = new CheatItem.Text(UserID);
        yield return userID;
        yield return new CheatItem.GroupH(
            new CheatItem.Button("Copy", () => Application.Clipboard = userID.Value),
            new CheatItem.Button("Update", () => userID.Value = OverrideUserID(Guid.NewGuid().ToString())),
            new CheatItem.Button("Unset", () => userID.Value = OverrideUserID(null))) { Title = "User ID" };
        yield return new CheatItem.GroupH(
            new CheatItem.Button("Copy", () => Application.Clipboard = DebugJson),
            new CheatItem.Button("Reset", () => WipeAndQuit().Forget())) { Title = "Profile" };
        yield return new CheatItem.Checkbox("Ignore Save", ProfileSettings.IgnoreSave, ignore => ProfileSettings.IgnoreSave = ignore);
    }

    /// <summary>Null goes back to the device's ID. Returns the one now in use.</summary>
    public string OverrideUserID(string? id)
    {
        // The loader reads this preference only to name a new profile; a loaded one keeps its own
        // ID, which is why that is changed below as well.
        if (id is null)
            Preferences.DeleteKey(Profile.ID_KEY);
        else
            Preferences.SetString(Profile.ID_KEY, id);

        Profile.UserID = id ?? Device.UserID;
        Save();
        return UserID;
    }

    private async Task WipeAndQuit()
    {
        // Saving stops before anything is deleted, otherwise the flush or the save on quitting
        // could write the profile back.
        var deactivated = await Deactivate();
        dispatcher.Dispatch(new SignalEvent(ApplicationEventSignal.FLUSH));
        // False means saving had already been stopped, for instance by LockCheats, whose caller is
        // about to replace the file, so nothing is deleted.
        if (!deactivated)
            return;

        Persistence.DeleteDirectoryContent("");
        Application.Quit();
    }
}
