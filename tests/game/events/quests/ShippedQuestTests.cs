/*
 * Validates the shipped daily quest configuration as data, so a bad edit to the assets fails here.
 * It loads the quests named by the pools or the full list, then compares rewards, thresholds and
 * point cap with one another.
 */
using Game.DailyQuests;
using Game.Quests;

namespace Game.Tests;

public sealed class ShippedQuestTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void EveryDailyQuestLoadsWithATaskAndNoPoolNamesAQuestTwice()
    {
        var config = Assets.Single<DailyQuestSettings>().Config;

        Assert.True(config.QuestPool.Count >= 7);
        Assert.All(config.QuestPool, pool => Assert.Equal(pool.Quests.Count, pool.Quests.DistinctBy(entry => entry.Quest).Count()));
        var named = config.QuestPool.SelectMany(pool => pool.Quests.Select(entry => entry.Quest)).Concat(config.AllQuests).Distinct();
        Assert.All(named, reference =>
        {
            var quest = Assets.Get<QuestConfig>(reference);
            Assert.NotNull(quest.Icon);
            // A quest without a task yields a null type, for which IsAssignableFrom returns false,
            // so the message below names the quest instead of a null reference being thrown.
            Assert.True(typeof(IQuestModel).IsAssignableFrom(quest.Task?.ModelType), $"{quest.AssetName} counts nothing");
            Assert.True(quest.GetTarget(QuestDifficulty.Easy) > 0, $"{quest.AssetName} has no target");
        });
        Assert.True(config.PointsCap >= config.RewardThresholds[^1].Value);
        // Every day's quests, all done, reach the last chest.
        Assert.All(config.QuestPool, pool => Assert.True(
            pool.Quests.Sum(entry => config.GetReward(entry.Difficulty)) >= config.RewardThresholds[^1].Value,
            $"A day of {string.Join(", ", pool.Quests.Select(entry => entry.Quest))} never reaches the last chest."));
        // Ascending order is what makes the last threshold, used above, the highest. Equal
        // neighbours pass, as OrderBy is stable.
        Assert.Equal(config.RewardThresholds.OrderBy(threshold => threshold.Value), config.RewardThresholds);
    }
}
