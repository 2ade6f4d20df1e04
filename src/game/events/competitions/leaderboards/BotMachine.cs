using System.Globalization;
using Game.Players;

namespace Game.Leaderboards;

/// <summary>
/// Seats simulated opponents on a competition's boards. A bot is drawn once and saved in the competition's record, so
/// it keeps its name, face and aim after a restart; its score follows from the clock alone, so it does not depend on
/// how often the board is refreshed. What a bot aims at and how it gets there is the competition's own.
/// </summary>
internal abstract class BotMachine<TOwner>(
    PlayerManager playerManager,
    BehaviourConfig? behaviourConfig,
    AvatarConfig? avatarConfig,
    FrameConfig? frameConfig) where TOwner : ILeaderboardOwner
{
    public const string BOT_ID = "bot_{0}_{1}";

    protected int CurveCount => behaviourConfig?.Behaviours.Count ?? 0;

    public Curve? GetBehaviour(BotRecord bot) => behaviourConfig?.GetBehaviour(bot.Behaviour);

    /// <summary>Fills every board that has bots up to its size and gives each bot its score now.</summary>
    public Leaderboard Process(Leaderboard leaderboard, TOwner owner, LeaderboardRecord record)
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

            var needed = config.Size - board.Count;
            if (needed < 1)
                continue;

            List<string>? names = null;
            List<string?>? avatars = null;
            for (var index = 0; index < needed; index++)
            {
                var id = string.Format(CultureInfo.InvariantCulture, BOT_ID, config.ID, index + 1);
                var group = config.GetBot(index)!;
                if (record.GetBot(id) is not { } bot)
                {
                    names ??= playerManager.GetNicknames().Shuffle();
                    avatars ??= AvatarPool(avatarConfig?.Items ?? [], bots.UniqueAvatars, playerManager.Avatar?.AssetId, owner);
                    bot = Create(id, index, group, names, avatars);
                    Draw(bot, group, owner);
                    record.AddBot(bot);
                }

                leaderboard.Users[id] = new User { Nickname = bot.Nickname, Avatar = bot.Avatar, Frame = bot.Frame };
                board.Add(id, Score(bot, group, owner));
            }
        }

        return leaderboard;
    }

    /// <summary>The avatars bots are dressed in, in order; the order of one participation is always the same.</summary>
    public static List<string?> AvatarPool(IReadOnlyList<ItemReference> items, bool unique, string? own, ILeaderboardOwner owner)
    {
        if (!unique)
            return [.. items.Select(item => (string?)item.AssetId)];

        // With unique avatars the player's own comes last, so that a bot wears it only when all others are taken.
        var random = StableHash.Random(owner.ActivateTimestamp.ToString(CultureInfo.InvariantCulture), owner.PlayerID);
        var pool = items.Select(item => (string?)item.AssetId).Where(guid => guid != own).ToList().Shuffle(random);
        if (own is not null && items.Any(item => item.AssetId == own))
            pool.Add(own);
        return pool;
    }

    /// <summary>Sets what a new bot aims at: its target and the countdown its progress is measured against.</summary>
    protected abstract void Draw(BotRecord bot, LeaderboardBotConfig group, TOwner owner);

    /// <summary>The bot's score now.</summary>
    public abstract int Score(BotRecord bot, LeaderboardBotConfig group, TOwner owner);

    /// <summary>The curve a bot follows; a bot saved with a curve that no longer exists is given another.</summary>
    protected Curve? Behaviour(BotRecord bot)
    {
        var curve = GetBehaviour(bot);
        if (curve is null && CurveCount > 0)
        {
            bot.Behaviour = Rng.Range(0, CurveCount);
            curve = GetBehaviour(bot);
        }

        return curve;
    }

    // Every bot of a board takes a name of its own from the pool; only a board larger than the pool adds a suffix.
    private BotRecord Create(string id, int index, LeaderboardBotConfig group, List<string> names, List<string?> avatars)
    {
        var frames = frameConfig?.Items ?? [];
        return new BotRecord(id, group.Type)
        {
            Nickname = index < names.Count ? names[index] : playerManager.GenerateNickname(Guid.NewGuid().ToString()),
            Avatar = avatars.Count > 0 ? avatars[index % avatars.Count] : null,
            Frame = frames.Count > 0 ? frames[Rng.Range(0, frames.Count)].AssetId : null,
            Behaviour = CurveCount > 0 ? Rng.Range(0, CurveCount) : 0,
        };
    }
}
