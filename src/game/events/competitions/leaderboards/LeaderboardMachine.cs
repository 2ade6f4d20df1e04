using System.Globalization;
using Game.Players;

namespace Game.Leaderboards;

/// <summary>
/// Fills boards with simulated opponents. A bot is drawn once and saved; its score follows from the clock alone, so
/// it does not depend on how often the board is refreshed.
/// </summary>
internal sealed class LeaderboardMachine(
    PlayerManager playerManager,
    BehaviourConfig? behaviourConfig = null,
    AvatarConfig? avatarConfig = null,
    FrameConfig? frameConfig = null)
{
    public const string BOT_ID = "bot_{0}_{1}";

    private int CurveCount => behaviourConfig?.Behaviours.Count ?? 0;

    public Curve? GetBehaviour(BotRecord bot) => behaviourConfig?.GetBehaviour(bot.Behaviour);

    public Leaderboard Process(Leaderboard leaderboard, ILeaderboardOwner owner, LeaderboardRecord record)
    {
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

            var needed = Math.Max(0, config.Size - board.Count);
            var names = playerManager.GetNicknames().ToList();
            if (names.Count > 0)
                names.Shuffle();

            List<string?>? avatars = null;
            for (var index = 0; index < needed; index++)
            {
                var id = string.Format(CultureInfo.InvariantCulture, BOT_ID, config.ID, index + 1);
                var group = config.GetBot(index)!;
                var bot = record.GetBot(id);
                if (bot is null)
                {
                    avatars ??= Avatars(owner, bots);
                    bot = Create(id, index, group, names, avatars, owner);
                    record.AddBot(bot);
                }

                leaderboard.Users.Add(id, new User { Nickname = bot.Nickname, Avatar = bot.Avatar, Frame = bot.Frame });
                board.Add(id, Score(bot, group, owner));
            }
        }

        return leaderboard;
    }

    /// <summary>The bot's score now, along its curve from its creation to the competition's end.</summary>
    public int Score(BotRecord bot, LeaderboardBotConfig group, ILeaderboardOwner owner)
    {
        var t = bot.Countdown > 0 ? Math.Clamp((bot.Countdown - owner.Countdown) / (float)bot.Countdown, 0, 1) : 1f;
        var curve = GetBehaviour(bot);
        if (curve is null && CurveCount > 0)
        {
            bot.Behaviour = Rng.Range(0, CurveCount);
            curve = GetBehaviour(bot);
        }

        var progress = curve?.Evaluate(t) ?? t;
        return group.Step == 0 ? 0 : group.Step * (int)MathF.Ceiling(progress * bot.Target / group.Step);
    }

    private BotRecord Create(
        string id, int index, LeaderboardBotConfig group, List<string> names, List<string?> avatars, ILeaderboardOwner owner)
    {
        var frames = frameConfig?.Items ?? [];
        var target = owner.Duration > 0 ? MathF.Ceiling(group.Target.Random() * (float)owner.Countdown / owner.Duration) : 0;
        return new BotRecord(id, group.Type)
        {
            Nickname = index < names.Count ? names[index] : playerManager.GenerateNickname(Guid.NewGuid().ToString()),
            Avatar = avatars.Count > 0 ? avatars[index % avatars.Count] : null,
            Frame = frames.Count > 0 ? frames[Rng.Range(0, frames.Count)].AssetId : null,
            Target = (int)target,
            Behaviour = CurveCount > 0 ? Rng.Range(0, CurveCount) : 0,
            Countdown = owner.Countdown,
        };
    }

    // With unique avatars the player's own comes last, so that a bot wears it only when all others are taken.
    private List<string?> Avatars(ILeaderboardOwner owner, LeaderboardBotsSettings bots) =>
        AvatarPool(avatarConfig?.Items ?? [], bots.UniqueAvatars, playerManager.Avatar?.AssetId, owner);

    /// <summary>The avatars bots are dressed in, in order; the order of one participation is always the same.</summary>
    public static List<string?> AvatarPool(IReadOnlyList<ItemReference> items, bool unique, string? own, ILeaderboardOwner owner)
    {
        if (!unique)
            return [.. items.Select(item => (string?)item.AssetId)];

        var random = StableHash.Random(owner.ActivateTimestamp.ToString(CultureInfo.InvariantCulture), owner.PlayerID);
        var pool = items.Select(item => (string?)item.AssetId).Where(guid => guid != own).ToList().Shuffle(random);
        if (own is not null && items.Any(item => item.AssetId == own))
            pool.Add(own);
        return pool;
    }
}
