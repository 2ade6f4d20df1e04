/*
 * Edits the ownership flags of permanent items in the raw JSON. AcquireObtainedItems goes through
 * a fixed list in the profile's own ItemProfile, while Acquire marks one item in whichever wallet
 * the caller passes, as EventLocationRepairs does for event rewards. Both decide by Ownership,
 * which masks out flags other than Obtained and Acquired.
 */
using Core.Items;
using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>Corrects the ownership of permanent items.</summary>
internal static class ItemRepairs
{
    private const PermanentStatus Owned = PermanentStatus.Obtained | PermanentStatus.Acquired;

    /// <summary>Items that an earlier version handed over without marking them acquired.</summary>
    private static readonly string[] UnmarkedGuids =
    [
        "42323ba9d4f274fe3a04bdecee0d0305", "a195898f629f1cb488d20b30d73a5c0d", "cd2612d4b1c997c43ba3903dec5c7fdf",
        "679b9ff9663debe45a3e6058c112c914", "360e61a40d49e4658bb4bde317c2a529", "8b9d0c2fcaf3a4a43b15aac3a88c3fc5",
        "809e33a83bba7481ab04be27b64617d8", "e7b9935bf0912c7408b056ac3d8e715e", "67c22e0437e634a39909afdd8ea168c1",
        "e72a1dd5a8f9b2245b0b4fe1a66c8752", "001d4ebff1b6fe04a813bcb1227cfa6f", "2a97f6ae8ea634ce6be83421fdd4769f",
        "f7140b80732b18b48bf8124d1dd12169", "fa22c08f0914040a8b9f52a08252bf1e",
    ];

    public static void AcquireObtainedItems(JObject records)
    {
        foreach (var guid in UnmarkedGuids)
        {
            // An item absent from the wallet is not created, and one with both flags or neither is
            // left alone. After the change both flags are set, so a second run skips it.
            var item = records["ItemProfile"].FindItem("Permanent", "Reference", guid);
            if (item is null || Ownership(item) != PermanentStatus.Obtained)
                continue;

            item["Status"] = (int)Owned;
            Log.Info($"[MigrateTo062] item {guid} has been acquired.");
        }
    }

    /// <summary>Leaves an item alone that the wallet has acquired or obtained already.</summary>
    public static void Acquire(JObject wallet, string guid)
    {
        // An item just added has no status, which Ownership reads as 0, so it is marked like one
        // present but not owned.
        var item = wallet.GetOrAddItem("Permanent", "Reference", guid);
        if (Ownership(item) == 0)
            item["Status"] = (int)PermanentStatus.Acquired.Normalized();
    }

    private static PermanentStatus Ownership(JObject item) => (item["Status"]?.ToObject<PermanentStatus>() ?? 0) & Owned;
}
