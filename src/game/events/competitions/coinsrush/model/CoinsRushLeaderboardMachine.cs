/*
 * Works out what the bots have scored at any moment of a race. Draw fixes a bot's target and the
 * length of its run in the bot's record. Score then derives the coins from that record and the
 * owner's current countdown, so nothing is accumulated between calls.
 */
using System.Globalization;
using Game.Leaderboards;
using Game.Players;

namespace Game.CoinsRush;

/// <summary>
/// The race's bots. Each aims at a target drawn once and reaches it as the player's race time runs out, along its
/// curve and in steps of coins.
/// </summary>
internal sealed class CoinsRushLeaderboardMachine(
    PlayerManager playerManager, BehaviourConfig? behaviourConfig = null, AvatarConfig? avatarConfig = null, FrameConfig? frameConfig = null)
    : BotMachine<ILeaderboardOwner>(playerManager, behaviourConfig, avatarConfig, frameConfig)
{
    public override int Score(BotRecord bot, LeaderboardBotConfig group, ILeaderboardOwner owner)
    {
        // Share of the run that has passed: a length of 1000 with 750 left gives 0.25. A length
        // below 1 counts as finished, which also avoids a division by zero.
        var t = bot.Countdown < 1 ? 1f : Math.Clamp((bot.Countdown - owner.Countdown) / (float)bot.Countdown, 0, 1);
        var curve = Behaviour(bot);
        var v = Math.Clamp(curve?.Evaluate(t) ?? t, 0, 1);
        var step = group.Step < 2 ? 1 : group.Step;
        var raw = v * bot.Target;
        // Rounds up to a whole step: target 125 at 0.25 gives 31.25, which step 10 turns into 40.
        // Near the end the same rounding reaches 130, and the clamp below brings it back to 125.
        var stepped = step * (int)MathF.Ceiling(raw / step);
        var score = t >= 1 || v >= 1 ? bot.Target : Math.Clamp(stepped, 0, bot.Target);
        if (Constants.Admin)
            Log.Info(ScoreLine(bot, owner, curve is null, (t, v, raw), step, stepped, score));
        return score;
    }

    protected override void Draw(BotRecord bot, LeaderboardBotConfig group, ILeaderboardOwner owner)
    {
        bot.Target = group.Target.Random();
        // The full length of the run, not the time left, so a bot drawn late starts partway along
        // its curve.
        bot.Countdown = owner.RemainingDuration;
        if (Constants.Admin)
            Log.Info(CreateLine(bot, group, owner));
    }

    private static string CreateLine(BotRecord bot, LeaderboardBotConfig group, ILeaderboardOwner owner)
    {
        var ratio = owner.RemainingDuration < 1 ? 1f : owner.Countdown / (float)owner.RemainingDuration;
        return string.Create(CultureInfo.InvariantCulture,
            $"[DebugCategory] CREATE BOT {bot.ID} TargetConfig: {group.Target.From}-{group.Target.To} OwnerCountdown: {owner.Countdown} " +
            $"OwnerDuration: {owner.RemainingDuration} DurationRatio: {ratio} FinalTarget: {bot.Target} Behaviour: {bot.Behaviour}");
    }

    private static string ScoreLine(BotRecord bot, ILeaderboardOwner owner, bool noCurve, (float T, float V, float Raw) ratios, int step, int stepped, int score) =>
        string.Create(CultureInfo.InvariantCulture,
            $"[DebugCategory] SCORE BOT {bot.ID} Behaviour: {bot.Behaviour} BehaviourIsNull: {noCurve} CountdownStart: {bot.Countdown} " +
            $"OwnerCountdown: {owner.Countdown} TimeRatio: {ratios.T} BehaviourRatio: {ratios.V} RawScore: {ratios.Raw} Step: {step} FinalScore: {stepped} EndScore: {score}");
}
