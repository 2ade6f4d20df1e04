namespace Game.RewardBoxIncent;

internal sealed class RewardBoxIncentTracker(Telmark telmark, ItemManager itemManager)
{
    public const string DISPLAY = "display";
    public const string WATCH_AD = "watch";
    public const string AD_SUCCESS = "watch_success";

    public void TrackExist(string gameId) => Track("exist", gameId);

    public void TrackCollect(string gameId) => Track("collect", gameId);

    public void Track(string step, string gameId, int rewardNumber = 0, IPack? pack = null, string? payload = null)
    {
        var properties = new Properties { { "game_id", gameId } };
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

    public void TrackTutorialStep() => telmark.LogEvent("tutorial", new Properties { { "step", "soft_rewardbox_01_01" } });

    private static long AmountOf(IPack pack) => pack switch
    {
        AmountPack counted => counted.Amount,
        UnlimitedPack unlimited => unlimited.Period,
        _ => 0,
    };
}
