namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The level's number, and a badge for the kinds of level that are out of the ordinary.</summary>
internal sealed class LevelInfoWidget : Component
{
    private const string Regular = nameof(Regular);
    private const string Premium = nameof(Premium);
    private const string Segmented = nameof(Segmented);
    private const string Hard = nameof(Hard);

    internal required StateViewContainer _stateViewContainer;
    internal required LocalizationModule _title;

    public static Node Build()
    {
        var title = Kit.Title().Stretch();
        var root = new Node("Level info", title).Sized(620, 136).With(
            Badge("level.kind.premium", Tone.Gold).ShownIn(Premium),
            Badge("level.kind.segmented", Tone.Neutral).ShownIn(Segmented),
            Badge("level.kind.hard", Tone.Stop).ShownIn(Hard));
        return root.Add(new LevelInfoWidget
        {
            _stateViewContainer = root.WithStates(Regular, Premium, Segmented, Hard),
            _title = title.Localized(),
        });

        static Node Badge(string text, Tone tone) => Kit.Tag(text, tone, 280, 58).At(Anchor.UpperCenter, 0, 50);
    }

    [Inject]
    private void Inject(GameplayManager gameplay)
    {
        var level = gameplay.LevelInfo;
        _stateViewContainer.State = level switch
        {
            { Premium: true } => Premium,
            { Segmented: true } => Segmented,
            { Difficulty: Difficulty.Hard } => Hard,
            _ => Regular,
        };
        _title.UpdateKey(level.LevelGroup switch
        {
            LevelGroup.Core => new LocalizationText("level.title", level.Index),
            LevelGroup.DailyPicture => "level.title.daily",
            _ => "level.title.special",
        });
    }
}
