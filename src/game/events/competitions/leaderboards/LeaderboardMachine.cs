using Game.Players;

namespace Game.Leaderboards;

/// <summary>
/// The bots of a tournament's boards: each aims at a share of its drawn target that matches the time left when it
/// was made, and climbs along its curve in steps.
/// </summary>
internal sealed class LeaderboardMachine(
    PlayerManager playerManager,
    BehaviourConfig? behaviourConfig = null,
    AvatarConfig? avatarConfig = null,
    FrameConfig? frameConfig = null) : BotMachine<ILeaderboardOwner>(playerManager, behaviourConfig, avatarConfig, frameConfig)
{
    /// <summary>The bot's score now, along its curve from its creation to the competition's end.</summary>
    public override int Score(BotRecord bot, LeaderboardBotConfig group, ILeaderboardOwner owner)
    {
        var t = bot.Countdown > 0 ? Math.Clamp((bot.Countdown - owner.Countdown) / (float)bot.Countdown, 0, 1) : 1f;
        var progress = Behaviour(bot)?.Evaluate(t) ?? t;
        return group.Step == 0 ? 0 : group.Step * (int)MathF.Ceiling(progress * bot.Target / group.Step);
    }

    protected override void Draw(BotRecord bot, LeaderboardBotConfig group, ILeaderboardOwner owner)
    {
        bot.Target = owner.Duration > 0 ? (int)MathF.Ceiling(group.Target.Random() * (float)owner.Countdown / owner.Duration) : 0;
        bot.Countdown = owner.Countdown;
    }
}
