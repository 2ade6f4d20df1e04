using Core.Tolmund;

namespace Core.SnapshotTolmund;

internal static class SnapshotUtil
{
    public static string ReplaceUserID(string json, string userID)
    {
        var document = ProfileDocument.Parse(json);
        document["UserID"] = userID;
        return document.ToString();
    }

    /// <summary>Writes the profile for the next start, and quits before this run can overwrite it.</summary>
    public static void InstallAndQuit(IProfileManager profileManager, string json)
    {
        if (!profileManager.LockCheats())
            return;

        Persistence.Save(Profile.FILE_NAME, json, durable: true);
        Application.Quit();
    }
}
