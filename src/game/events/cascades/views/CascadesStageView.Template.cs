namespace Game.Cascades;

internal sealed partial class CascadesStageView
{
    public const string Address = "cascades/Stage";
    public const string FinalAddress = "cascades/FinalStage";

    private const float Width = 900;

    [Template(Address)]
    private static Node Build() => Compose(final: false);

    [Template(FinalAddress)]
    private static Node BuildFinal() => Compose(final: true);

    private static Node Compose(bool final)
    {
        var height = final ? 300f : 230f;
        var line = Kit.Shape(Palette.Sunlight.WithAlpha(0.8f), 24, 90).Node.At(Anchor.UpperCenter, -300, 60);
        var number = Kit.Title(size: 84).Sized(160, 110);
        var medal = Kit.Group(Kit.Icon("cascades/art/drop", 150).Node, number.Node).Sized(160, 160).At(Anchor.MiddleLeft, 80, 0);
        var tick = Kit.Icon(Icons.Check, 110).Node.At(Anchor.MiddleRight, -90, 0).ShownIn(nameof(StageState.Completed));
        var padlock = Kit.Icon(Icons.Lock, 100).Node.At(Anchor.MiddleRight, -90, 0).ShownIn(nameof(StageState.Locked));
        var reward = CascadesStageRewardView.Compose(final ? 220 : 160);
        var glow = Kit.Glow(final ? 520 : 380).At(40, 0).ShownIn(nameof(StageState.Active));
        var tone = final ? Tone.Gold : Tone.Neutral;
        var card = Kit.Card(tone, Width - 40, height - 30).Node.With(glow, medal, reward.Node.At(40, 0), tick, padlock);
        card.Add(new StateViewTone { Default = tone, [nameof(StageState.Active)] = Tone.Go, [nameof(StageState.Locked)] = Tone.Muted });
        var root = Kit.Group(line, card).Sized(Width, height);
        return root.Add(new CascadesStageView
        {
            _stageRewardView = reward,
            _stateViewContainer = root.WithStates(Enum.GetNames<StageState>()),
            _stageIndex = number,
            _line = line,
        }).Node;
    }
}
