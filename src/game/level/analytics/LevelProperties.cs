/*
 * Helpers that let GameplayTracker and SegmentsTracker describe a level under the same property
 * names. Optional values go through AddIf, which leaves the name out altogether when its condition
 * fails.
 */
using Game.Tricks;

namespace Game.Gameplay;

/// <summary>The runs of properties that level events and segment events share.</summary>
internal static class LevelProperties
{
    /// <summary>
    /// The bonus flag of a gallery level hides its real difficulty.
    /// </summary>
    public static string DifficultyOf(IPictureLevelInfo level) =>
        level is GalleryLevelConfig { Bonus: true } ? "Bonus" : level.Difficulty.ToString();

    public static void AddLayout(this Properties properties, IPictureLevelInfo level)
    {
        properties.Add("group_id", level.GroupId);
        properties.Add("layout", level.Id);
        properties.Add("layout_version", 0);
    }

    public static void AddRules(this Properties properties, GameplayManager gameplay)
    {
        properties.Add("mechanics", Mechanics(gameplay.BoardController.Model));
        properties.Add("curve_id", (gameplay.LevelInfo as GalleryLevelConfig)?.CurveId);
        // Other level groups get no mode_id; a core feature without an id reports "default".
        if (gameplay.LevelInfo.LevelGroup == LevelGroup.Core)
            properties.Add("mode_id", (gameplay.GameParams.Feature as ICoreFeatureWithId)?.Id ?? "default");
    }

    public static void AddSource(this Properties properties, string? source) =>
        properties.AddIf(!string.IsNullOrEmpty(source), "source", source);

    /// <summary>
    /// The cast drops the fraction after the test, so 0.4 is sent as 0 while 0 is not sent.
    /// </summary>
    public static void AddTimer(this Properties properties, float seconds) =>
        properties.AddIf(seconds > 0, "timer", (int)seconds);

    public static void AddTricks(this Properties properties, TricksManager tricks)
    {
        foreach (var (name, count) in tricks.TricksUsedCount)
            properties.Add(name, count);
    }

    /// <summary>
    /// Callers evaluate the value even when the condition is false, so reading it must be possible
    /// then too.
    /// </summary>
    public static void AddIf(this Properties properties, bool condition, string name, object? value)
    {
        if (condition)
            properties.Add(name, value);
    }

    private static string Mechanics(BoardModel board)
    {
        // Sorting makes the same set give the same text. With no used type but None, the board's
        // own mechanics are listed instead, in snake case and without repeats.
        var used = board.UsedMechanicTypes.Where(type => type != MechanicType.None).Order().ToList();
        return used.Count > 0
            ? string.Join('|', used)
            : string.Join('|', board.Mechanics.Select(mechanic => mechanic.MechanicType.ToString().ToSnakeCase()).Distinct());
    }
}
