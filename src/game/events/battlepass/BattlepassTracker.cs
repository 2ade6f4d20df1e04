/*
 * Turns the state of a run into analytics events and sends them through Telmark. The level methods
 * read level and progress from the model's score and build on Common; the chest methods build on
 * GetChestParams. Stages are reported from 1, so the stage under way is level + 1, held to the
 * number of levels by ClampStage. The tracker keeps no state, so each event shows the model as it
 * is at the call.
 */
namespace Game.Battlepass;

/// <summary>The pass's analytics: its screen, its stages and points, its rewards and its chest.</summary>
internal sealed class BattlepassTracker(Telmark telmark)
{
    public void Track(string @event, BattlepassModel model, string? source)
    {
        var (level, progress, _) = Progress(model);
        var score = progress;
        // Past the chest's start the score is the chest's own points, capped at what one claim can
        // pay: with RewardPoints 100 and RewardsLimit 5, 730 chest points are sent as 500.
        if (model.Segment?.Config is { ContainsChest: true, ChestConfig: { } chest } && model.ScoreAmount >= model.GetChestStartScore())
            score = Math.Min(model.GetChestScore(model.ScoreAmount), chest.MaxPoints);
        Send(@event, Common(model, ClampStage(model, level + 1), score), ("source", source));
    }

    public void TrackStage(BattlepassModel model)
    {
        var (level, _, _) = Progress(model);
        if (level == 0)
            return;
        var levels = model.Levels;
        var i = Math.Min(level, levels.Count - 1);
        // The points between the reached threshold and the one before it: with levels 0, 10, 30
        // and level 2, the span is 30 - 10 = 20. A level beyond the list uses the last pair.
        var span = i >= 1 ? levels[i] - levels[i - 1] : 0;
        Send("battlepass_stage", Common(model, ClampStage(model, level + 1), span));
    }

    public void TrackScore(BattlepassModel model, int delta)
    {
        var (level, progress, _) = Progress(model);
        var (stage, score) = (ClampStage(model, level + 1), progress);
        // A gain that lands exactly on a threshold is reported as the finished stage, not as zero
        // points in the next. If a delta of 3 brings the score to 10, giving level 1 and progress
        // 0, the event carries stage 1 and the span found for score 7.
        if (level >= 1 && progress == 0)
            (stage, score) = (ClampStage(model, level), model.GetProgress(model.GetScore() - delta).Span);
        Send("battlepass_score", Common(model, stage, score));
    }

    public void TrackReward(string @event, BattlepassModel model, string? source, BattlepassRewardItemModel itemModel, string? payload)
    {
        var (level, progress, _) = Progress(model);
        // The ad flag is tested first, so an ad reward in a paid row counts as "advt".
        var type = itemModel.Item.Ads ? "advt" : itemModel.Line.Requirement is not null ? "paid" : "free";
        Send(@event, Common(model, ClampStage(model, level + 1), progress),
            ("reward_number", itemModel.LevelIndex + 1), ("reward_type", type), ("payload", payload), ("source", source));
    }

    public void TrackChestUnlock(BattlepassModel model) => Send("battlepass_safe_unlock", GetChestParams(model));

    public void TrackChestScore(BattlepassModel model, int addScore)
    {
        var properties = GetChestParams(model);
        if (model.Segment?.Config.ChestConfig is { } chest)
        {
            // Replaces the uncapped totals from GetChestParams, and counts in units of the reward.
            // With MaxPoints 500, 250 chest points and a RewardAmount of 2, score_total is 500 and
            // progress 0.5.
            var capped = Math.Min(model.GetChestScore(model.ScoreAmount), chest.MaxPoints);
            properties["score_delta"] = addScore * chest.RewardAmount;
            properties["score_total"] = capped * chest.RewardAmount;
            properties["progress"] = chest.MaxPoints > 0 ? capped / (float)chest.MaxPoints : 0f;
        }

        Send("battlepass_safe_score", properties);
    }

    public void TrackChestReward(BattlepassModel model, string? payload)
    {
        var properties = GetChestParams(model);
        properties["source"] = "user";
        properties["payload"] = payload;
        // Names the chest before the current one: with a limit of 5 and a claimed counter of 5,
        // GetChestParams gives 5 / 5 + 1 = 2, and 1 is sent. The cast needs "number" to stay an
        // int.
        properties["number"] = (int)properties["number"]! - 1;
        Send("battlepass_safe_reward", properties);
    }

    /// <summary>
    /// Without a chest the points, limit and amount are 0; the guards against dividing by zero then
    /// give number 1 and progress 0.
    /// </summary>
    internal OrderedDictionary<string, object?> GetChestParams(BattlepassModel model)
    {
        var chest = model.Segment?.Config.ChestConfig;
        var (points, limit, amount) = (chest?.RewardPoints ?? 0, chest?.RewardsLimit ?? 0, chest?.RewardAmount ?? 0);
        var score = model.GetChestScore(model.ScoreAmount);
        return new OrderedDictionary<string, object?>
        {
            ["campaign"] = model.ID,
            ["countdown"] = model.Timer?.Countdown ?? 0,
            ["number"] = (limit > 0 ? model.Record.ChestClaimedCounter / limit : 0) + 1,
            ["score_total"] = score * amount,
            ["progress"] = points * limit > 0 ? score / (float)(points * limit) : 0f,
        };
    }

    internal static int ClampStage(BattlepassModel model, int stage) => Math.Min(stage, model.Levels.Count);

    private static (int Level, int Progress, int Span) Progress(BattlepassModel model) => model.GetProgress(model.GetScore());

    private static OrderedDictionary<string, object?> Common(BattlepassModel model, int stage, int score) => new()
    {
        ["campaign"] = model.ID,
        ["unclaimed"] = model.CalculateUnclaimedRewardsCount(),
        ["countdown"] = model.Timer?.Countdown ?? 0,
        ["stage"] = stage,
        ["score"] = score,
    };

    private void Send(string @event, OrderedDictionary<string, object?> properties, params ReadOnlySpan<(string Key, object? Value)> extra)
    {
        // Extras are written last, so one with the same key replaces the common value.
        foreach (var (key, value) in extra)
            properties[key] = value;
        telmark.LogEvent(@event, properties.Cleanup());
    }
}
