using System.Globalization;
using Game.Leaderboards;
using Game.Players;

namespace Game.PerfectLevel.Leaderboards;

/// <summary>
/// Fills the day's board with bots. A bot posts a slow first time once enough of the day has passed, then improves it
/// in steps towards its target, a share of the level's reference time.
/// </summary>
internal sealed class PerfectLevelLeaderboardMachine(
    PlayerManager playerManager,
    BehaviourConfig? behaviourConfig = null,
    AvatarConfig? avatarConfig = null,
    FrameConfig? frameConfig = null) : BotMachine<PerfectLevelModel>(playerManager, behaviourConfig, avatarConfig, frameConfig)
{
    public override int Score(BotRecord bot, LeaderboardBotConfig group, PerfectLevelModel owner) =>
        Time(bot, group, owner, owner.Config.GetLevel(owner.Record.CurrentLevelID).TimeLimit);

    /// <summary>The bot's best time now, in whole seconds; 0 before its first finish.</summary>
    public int Time(BotRecord bot, LeaderboardBotConfig group, PerfectLevelModel owner, int limit)
    {
        var target = bot.Target / 100f;
        var percent = owner.PerfectLevelLeaderboardSettings.FirstTimePercent.Random(
            StableHash.Random(owner.ActivateTimestamp.ToString(CultureInfo.InvariantCulture), bot.ID));
        var first = target * percent / 100f * limit;
        var elapsed = bot.Countdown - owner.Countdown;
        if (first > elapsed)
            return 0;

        var range = MathF.Max(target * percent - bot.Target, 0);
        if (range <= 0)
            return (int)MathF.Ceiling(first);

        var t = bot.Countdown > 0 ? Math.Clamp(elapsed / (float)bot.Countdown, 0, 1) : 1f;
        if (Behaviour(bot) is { } curve)
            t = curve.Evaluate(t);

        float share;
        var step = group.Step;
        if (range <= step)
        {
            share = 1;
        }
        else
        {
            var k = MathF.Ceiling(t * range / step);
            share = Math.Clamp(step * (k - 1) / (range - step), 0, 1);
        }

        return (int)MathF.Ceiling(first + (target * limit - first) * share);
    }

    protected override void Draw(BotRecord bot, LeaderboardBotConfig group, PerfectLevelModel owner)
    {
        bot.Target = group.Target.Random();
        bot.Countdown = owner.Duration;
    }
}
