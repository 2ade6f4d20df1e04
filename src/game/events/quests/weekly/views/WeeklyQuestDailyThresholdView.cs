/*
 * Extends the bar's gift with a row of its reward's packs. UpdateView lets the base draw the gift
 * and then refills the row, while Build passes that row to Compose as the extra part under the
 * value.
 */
namespace Game.WeeklyQuests;

/// <summary>A gift of the day's bar, which also lists what it holds.</summary>
internal sealed class WeeklyQuestDailyThresholdView : WeeklyQuestThresholdView
{
    public new const string Address = "quests/weekly/WeeklyQuestDailyThreshold";

    internal required PackListView _rewards;

    public override void UpdateView(int value, bool isReached, IReadOnlyList<IPack> reward, bool instant)
    {
        base.UpdateView(value, isReached, reward, instant);
        _rewards.Spawn(reward, DestroyToken).Forget();
    }

    [Template(Address)]
    private static Node Build()
    {
        var rewards = Kit.RewardRow(250, 140);
        // A height of 470 puts the row's offset from the top at 235 + 92 = 327.
        return Compose(100, 470, [rewards.Node], (states, value, anchor, animator) => new WeeklyQuestDailyThresholdView
        {
            _stateViewContainer = states, _thresholdValue = value, _tooltipAnchor = anchor, _animator = animator, _rewards = rewards,
        });
    }
}
