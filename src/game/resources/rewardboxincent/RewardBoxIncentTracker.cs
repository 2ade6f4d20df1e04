/*
 * Sends the feature's analytics to Telmark. The step methods go through Track, which prefixes the
 * step name and lets RewardBoxTracker build the properties.
 */
using Game.RewardBox;

namespace Game.RewardBoxIncent;

internal sealed class RewardBoxIncentTracker(Telmark telmark, ItemManager itemManager)
{
    public const string DISPLAY = "display";
    public const string WATCH_AD = "watch";
    public const string AD_SUCCESS = "watch_success";

    public void TrackExist(string gameId) => Track("exist", gameId);

    public void TrackCollect(string gameId) => Track("collect", gameId);

    /// <summary>
    /// The step "watch" gives the event rewardbox_watch. Slots are numbered from 1, so the default
    /// 0 fits steps that concern no single pack.
    /// </summary>
    public void Track(string step, string gameId, int rewardNumber = 0, IPack? pack = null, string? payload = null) =>
        telmark.LogEvent($"rewardbox_{step}", RewardBoxTracker.Describe(itemManager, gameId, rewardNumber, pack, payload));

    public void TrackTutorialStep() => telmark.LogEvent("tutorial", new Properties { { "step", "soft_rewardbox_01_01" } });
}
