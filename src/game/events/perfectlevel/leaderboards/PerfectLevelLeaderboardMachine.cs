using System.Globalization;
using Game.Leaderboards;
using Game.Players;

namespace Game.PerfectLevel.Leaderboards;

/// <summary>
/// Fills the day's board with bots. A bot posts a slow first time once enough of the day has passed, then improves it
/// in steps towards its target; its time follows from the clock and values drawn once, so every refresh agrees.
/// </summary>
internal sealed class PerfectLevelLeaderboardMachine(
    PlayerManager playerManager,
    BehaviourConfig? behaviourConfig = null,
    AvatarConfig? avatarConfig = null,
    FrameConfig? frameConfig = null)
{
    private int CurveCount => behaviourConfig?.Behaviours.Count ?? 0;

    public Curve? GetBehaviour(BotRecord bot) => behaviourConfig?.GetBehaviour(bot.Behaviour);

    public Leaderboard Process(Leaderboard leaderboard, PerfectLevelModel owner, LeaderboardRecord record)
    {
        var limit = owner.Config.GetLevel(owner.Record.CurrentLevelID).TimeLimit;
        leaderboard.Data ??= [];
        foreach (var name in owner.Boards)
        {
            if (owner.GetConfig(name) is not { BotsSettings: { } bots } config)
                continue;

            if (!leaderboard.Data.TryGetValue(name, out var board))
            {
                leaderboard.Data[name] = board = new Board();
                board.Add(owner.PlayerID, record.GetActualScore(config.ID));
            }

            var needed = config.Size - board.Count;
            if (needed < 1)
                continue;

            var names = playerManager.GetNicknames().ToList();
            if (names.Count > 0)
                names.Shuffle();

            List<string?>? avatars = null;
            for (var index = 0; index < needed; index++)
            {
                var id = string.Format(CultureInfo.InvariantCulture, LeaderboardMachine.BOT_ID, config.ID, index + 1);
                var group = config.GetBot(index)!;
                var bot = record.GetBot(id);
                if (bot is null)
                {
                    avatars ??= LeaderboardMachine.AvatarPool(avatarConfig?.Items ?? [], bots.UniqueAvatars, playerManager.Avatar?.AssetId, owner);
                    bot = Create(id, index, group, names, avatars, owner);
                    record.AddBot(bot);
                }

                leaderboard.Users[id] = new User { Nickname = bot.Nickname, Avatar = bot.Avatar, Frame = bot.Frame };
                board.Add(id, Time(bot, group, owner, limit));
            }
        }

        return leaderboard;
    }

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
        var curve = GetBehaviour(bot);
        if (curve is null && CurveCount > 0)
        {
            bot.Behaviour = Rng.Range(0, CurveCount);
            curve = GetBehaviour(bot);
        }

        if (curve is not null)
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

    private BotRecord Create(
        string id, int index, LeaderboardBotConfig group, List<string> names, List<string?> avatars, PerfectLevelModel owner)
    {
        var frames = frameConfig?.Items ?? [];
        return new BotRecord(id, group.Type)
        {
            Nickname = index < names.Count ? names[index] : playerManager.GenerateNickname(Guid.NewGuid().ToString()),
            Avatar = avatars.Count > 0 ? avatars[index % avatars.Count] : null,
            Frame = frames.Count > 0 ? frames[Rng.Range(0, frames.Count)].AssetId : null,
            Target = group.Target.Random(),
            Behaviour = CurveCount > 0 ? Rng.Range(0, CurveCount) : 0,
            Countdown = owner.Duration,
        };
    }
}
