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

    /// <summary>
    /// The profile without the secret that its player's id was registered with: a snapshot may be loaded by anyone on the
    /// team, and the key would let them speak for that player. A loaded snapshot takes the loader's id, whose key the
    /// loader's device holds already.
    /// </summary>
    public static string WithoutPlayerKey(string json)
    {
        var document = ProfileDocument.Parse(json);
        (document["Records"] as Newtonsoft.Json.Linq.JObject)?.Remove(JsonPolymorphBuilder.GetTarget(typeof(PlayerKeyProfile))!);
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
