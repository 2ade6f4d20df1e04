namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The level's number, and a badge for the kinds of level that are out of the ordinary.</summary>
internal sealed class LevelInfoWidget : Component
{
    public const string Regular = nameof(Regular);
    public const string Premium = nameof(Premium);
    public const string Segmented = nameof(Segmented);
    public const string Hard = nameof(Hard);

    internal required StateViewContainer _stateViewContainer;
    internal required LocalizationModule _title;

    public static Node Build()
    {
        var title = Kit.Title().Stretch();
        var root = new Node("Level info", title).Sized(620, 136).With(
            Badge(Premium, Tone.Gold).ShownIn(Premium),
            Badge(Segmented, Tone.Neutral).ShownIn(Segmented),
            Badge(Hard, Tone.Stop).ShownIn(Hard));
        return root.Add(new LevelInfoWidget
        {
            _stateViewContainer = root.WithStates(Regular, Premium, Segmented, Hard),
            _title = title.Localized(),
        });

        // Beside the end of the star bar, under the title: above it, the tag was pressed against the screen's top edge.
        // Low enough that it does not touch the settings gear above it, nor the gear's lower edge and shadow drawn below
        // the gear's own box, and tall enough that its word reads at the size of the HUD's other small words rather than
        // at the smallest type.
        // The kinds whose badge alone does not say what they bring say it when the badge is clicked.
        static Node Badge(string kind, Tone tone)
        {
            var badge = Kit.Tag($"level.kind.{kind.ToLowerInvariant()}", tone, 300, 80).At(Anchor.LowerCenter, 392, -116);
            if (FirstSightWords.KindText(kind) is { } tip)
                LevelKindTip.Build(badge, tip);
            return badge;
        }
    }

    [Inject]
    private void Inject(GameplayManager gameplay)
    {
        var level = gameplay.LevelInfo;
        _stateViewContainer.State = KindOf(level);
        _title.UpdateKey(Title(level, gameplay.ProgressionManager, gameplay.IsWonBefore));
    }

    /// <summary>The badge that the level wears, by the first of its kinds that sets it apart.</summary>
    public static string KindOf(IPictureLevelInfo? level) => level switch
    {
        { Premium: true } => Premium,
        { Segmented: true } => Segmented,
        { Difficulty: Difficulty.Hard } => Hard,
        _ => Regular,
    };

    /// <summary>
    /// A gallery level by its number; a replay, in a mode or not, by the mode and the number it replays, since that is
    /// a finished level far behind the player's own; an event's level by the event's own name, so the player knows
    /// where she is.
    /// </summary>
    internal static LocalizationText Title(ILevelInfo level, IProgressOperationManager? progression, bool won) => (level.LevelGroup, progression) switch
    {
        (LevelGroup.Core, Game.Replay.LevelMode mode) => new LocalizationText($"level.title.{mode.Id}", level.Index),
        (LevelGroup.Core, _) when won => new LocalizationText("level.title.replay", level.Index),
        (LevelGroup.Core, _) => new LocalizationText("level.title", level.Index),
        (LevelGroup.DailyPicture, _) => "level.title.daily",
        (LevelGroup.EventLocation, Game.EventLocations.AbstractEventLocationController location) => location.Config.Id,
        (LevelGroup.DressUp, Game.DressUp.DressUpEventController dressUp) => dressUp.Config.Entries.LocalizationTextKey,
        (LevelGroup.LavaQuest, _) => "lavaquest.title",
        (LevelGroup.PerfectLevel, _) => "perfectlvl.title",
        _ => "level.title.special",
    };
}
