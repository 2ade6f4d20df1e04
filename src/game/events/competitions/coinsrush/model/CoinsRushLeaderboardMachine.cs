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
{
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

            var needed = config.Size - board.Count;
            var names = playerManager.GetNicknames().ToList();
            if (names.Count > 0)
                names.Shuffle();

            List<string?>? avatars = null;
            for (var index = 0; index < needed; index++)
            {
                var id = string.Format(CultureInfo.InvariantCulture, LeaderboardMachine.BOT_ID, config.ID, index + 1);
                var group = config.GetBot(index)!;
                if (record.GetBot(id) is not { } bot)
                {
                    avatars ??= Avatars(owner, bots);
                    var frames = frameConfig?.Items ?? [];
                    bot = new BotRecord(id, group.Type)
                    {
                        Nickname = index < names.Count ? names[index] : playerManager.GenerateNickname(Guid.NewGuid().ToString()),
                        Avatar = avatars.Count > 0 ? avatars[index % avatars.Count] : null,
                        Frame = frames.Count > 0 ? frames[Rng.Range(0, frames.Count)].AssetId : null,
                        Target = group.Target.Random(),
                        Behaviour = CurveCount > 0 ? Rng.Range(0, CurveCount) : 0,
                        Countdown = owner.RemainingDuration,
                    };
                    record.AddBot(bot);
                    if (Constants.Admin)
                        Log.Info(CreateLine(bot, group, owner));
                }

                leaderboard.Users.Add(id, new User { Nickname = bot.Nickname, Avatar = bot.Avatar, Frame = bot.Frame });
                board.Add(id, Score(bot, group, owner));
            }
        }

        return leaderboard;
    }

    public int Score(BotRecord bot, LeaderboardBotConfig group, ILeaderboardOwner owner)
    {
        var t = bot.Countdown < 1 ? 1f : Math.Clamp((bot.Countdown - owner.Countdown) / (float)bot.Countdown, 0, 1);
        var curve = GetBehaviour(bot);
        if (curve is null && CurveCount > 0)
        {
            bot.Behaviour = Rng.Range(0, CurveCount);
            curve = GetBehaviour(bot);
        }

        var v = Math.Clamp(curve?.Evaluate(t) ?? t, 0, 1);
        var step = group.Step < 2 ? 1 : group.Step;
        var raw = v * bot.Target;
        var stepped = step * (int)MathF.Ceiling(raw / step);
        var score = t >= 1 || v >= 1 ? bot.Target : Math.Clamp(stepped, 0, bot.Target);
        if (Constants.Admin)
            Log.Info(ScoreLine(bot, owner, curve is null, (t, v, raw), step, stepped, score));
        return score;
    }

    internal static string CreateLine(BotRecord bot, LeaderboardBotConfig group, ILeaderboardOwner owner)
    {
        var ratio = owner.RemainingDuration < 1 ? 1f : owner.Countdown / (float)owner.RemainingDuration;
        return string.Create(CultureInfo.InvariantCulture,
            $"[DebugCategory] CREATE BOT {bot.ID} TargetConfig: {group.Target.From}-{group.Target.To} OwnerCountdown: {owner.Countdown} " +
            $"OwnerDuration: {owner.RemainingDuration} DurationRatio: {ratio} FinalTarget: {bot.Target} Behaviour: {bot.Behaviour}");
    }

    internal static string ScoreLine(BotRecord bot, ILeaderboardOwner owner, bool noCurve, (float T, float V, float Raw) ratios, int step, int stepped, int score) =>
        string.Create(CultureInfo.InvariantCulture,
            $"[DebugCategory] SCORE BOT {bot.ID} Behaviour: {bot.Behaviour} BehaviourIsNull: {noCurve} CountdownStart: {bot.Countdown} " +
            $"OwnerCountdown: {owner.Countdown} TimeRatio: {ratios.T} BehaviourRatio: {ratios.V} RawScore: {ratios.Raw} Step: {step} FinalScore: {stepped} EndScore: {score}");

    private List<string?> Avatars(ILeaderboardOwner owner, LeaderboardBotsSettings bots) =>
        LeaderboardMachine.AvatarPool(avatarConfig?.Items ?? [], bots.UniqueAvatars, playerManager.Avatar?.AssetId, owner);
}
