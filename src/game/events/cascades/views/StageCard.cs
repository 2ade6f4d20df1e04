namespace Game.Cascades;

/// <summary>
/// The row of one stage in a stage list: its number on a medal, its reward, a tick once won, a padlock while ahead and
/// a glow while in play, with a connector up to the stage before. The grand prize's row is taller and gold.
/// </summary>
internal sealed record StageCard(Node Root, Node Line, Label Number, StateViewContainer States)
{
    public const float Width = 900;

    public static float HeightOf(bool final) => final ? 300 : 230;

    public static float RewardSizeOf(bool final) => final ? 220 : 160;

    /// <param name="extras">More marks on the card, such as a finish flag.</param>
    public static StageCard Compose(string medalArt, Node reward, bool final, params Node[] extras)
    {
        var height = HeightOf(final);
        var line = Kit.Shape(Palette.Sunlight.WithAlpha(0.8f), 24, 90).Node.At(Anchor.UpperCenter, -300, 60);
        var number = Kit.Title(size: 84).Sized(160, 110);
        var medal = Kit.Group(Kit.Icon(medalArt, 150).Node, number.Node).Sized(160, 160).At(Anchor.MiddleLeft, 80, 0);
        var tick = Kit.Icon(Icons.Check, 110).Node.At(Anchor.MiddleRight, -90, 0).ShownIn(nameof(StageState.Completed));
        var padlock = Kit.Icon(Icons.Lock, 100).Node.At(Anchor.MiddleRight, -90, 0).ShownIn(nameof(StageState.Locked));
        var glow = Kit.Glow(final ? 520 : 380).At(40, 0).ShownIn(nameof(StageState.Active));
        var tone = final ? Tone.Gold : Tone.Neutral;
        var card = Kit.Card(tone, Width - 40, height - 30).Node.With([glow, medal, reward.At(40, 0), tick, padlock, .. extras]);
        card.Add(new StateViewTone { Default = tone, [nameof(StageState.Active)] = Tone.Go, [nameof(StageState.Locked)] = Tone.Muted });
        var root = Kit.Group(line, card).Sized(Width, height);
        return new StageCard(root, line, number, root.WithStates(Enum.GetNames<StageState>()));
    }
}
