/*
 * Sends reward box events to telmark under the name "rewardbox_" plus the step. Track adds the
 * current game's id, empty when no game is set, and Describe turns the arguments into properties,
 * leaving out what does not apply.
 */
namespace Game.RewardBox;

internal sealed class RewardBoxTracker(Telmark telmark, ItemManager itemManager, GameplayManager gameplayManager)
{
    public void TrackExist() => Track("exist");

    public void TrackCollect() => Track("collect");

    public void Track(string step, int rewardNumber = 0, IPack? pack = null, string? payload = null) =>
        telmark.LogEvent($"rewardbox_{step}", Describe(itemManager, gameplayManager.GameParams?.GameID ?? "", rewardNumber, pack, payload));

    /// <summary>The properties of a reward box event, which both boxes report alike.</summary>
    public static Properties Describe(ItemManager itemManager, string gameId, int rewardNumber, IPack? pack, string? payload)
    {
        var properties = new Properties { { "game_id", gameId } };
        if (pack is not null)
            properties.Add("reward_amount", AmountOf(pack));
        // Numbers start at 1, so the default 0 means that the event concerns no particular reward
        // and the property is left out.
        if (rewardNumber > 0)
            properties.Add("reward_number", rewardNumber);
        if (pack is not null)
            properties.Add("reward_name", itemManager.Transcribe(pack.Reference));
        if (!string.IsNullOrEmpty(payload))
            properties.Add("payload", payload);
        return properties;
    }

    /// <summary>
    /// An unlimited pack has no count, so its period is reported as the amount; other kinds report
    /// 0.
    /// </summary>
    private static long AmountOf(IPack pack) => pack switch
    {
        AmountPack counted => counted.Amount,
        UnlimitedPack unlimited => unlimited.Period,
        _ => 0,
    };
}
