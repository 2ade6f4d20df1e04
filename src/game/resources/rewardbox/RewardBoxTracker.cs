namespace Game.RewardBox;

internal sealed class RewardBoxTracker(Telmark telmark, ItemManager itemManager, GameplayManager gameplayManager)
{
    public void TrackExist() => Track("exist");

    public void TrackCollect() => Track("collect");

    public void Track(string step, int rewardNumber = 0, IPack? pack = null, string? payload = null)
    {
        var properties = new Properties { { "game_id", gameplayManager.GameParams?.GameID ?? "" } };
        if (pack is not null)
            properties.Add("reward_amount", AmountOf(pack));
        if (rewardNumber > 0)
            properties.Add("reward_number", rewardNumber);
        if (pack is not null)
            properties.Add("reward_name", itemManager.Transcribe(pack.Reference));
        if (!string.IsNullOrEmpty(payload))
            properties.Add("payload", payload);
        telmark.LogEvent($"rewardbox_{step}", properties);
    }

    private static long AmountOf(IPack pack) => pack switch
    {
        AmountPack counted => counted.Amount,
        UnlimitedPack unlimited => unlimited.Period,
        _ => 0,
    };
}
