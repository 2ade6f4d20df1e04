using Game.Cascades;

namespace Game.Flasks;

internal sealed partial class FlasksStageView
{
    public const string Address = "flasks/Stage";

    private const float Width = 900, Height = 230;

    [Template(Address)]
    private static Node Build() => Compose().Node;

    /// <summary>A stage row; the rewards window also uses one, larger and gold, for the grand prize.</summary>
    internal static FlasksStageView Compose(bool final = false)
    {
        var height = final ? 300f : Height;
        var line = Kit.Shape(Palette.Sunlight.WithAlpha(0.8f), 24, 90).Node.At(Anchor.UpperCenter, -300, 60);
        var finish = Kit.Icon(FlasksArt.Sigil, 90).Node.At(Anchor.UpperLeft, 10, -10);
        var number = Kit.Title(size: 84).Sized(160, 110);
        var medal = Kit.Group(Kit.Icon(FlasksArt.Potion, 150).Node, number.Node).Sized(160, 160).At(Anchor.MiddleLeft, 80, 0);
        var tick = Kit.Icon(Icons.Check, 110).Node.At(Anchor.MiddleRight, -90, 0).ShownIn(nameof(StageState.Completed));
        var padlock = Kit.Icon(Icons.Lock, 100).Node.At(Anchor.MiddleRight, -90, 0).ShownIn(nameof(StageState.Locked));
        var reward = FlasksStageRewardView.Compose(final ? 220 : 160);
        var glow = Kit.Glow(final ? 520 : 380).At(40, 0).ShownIn(nameof(StageState.Active));
        var tone = final ? Tone.Gold : Tone.Neutral;
        var card = Kit.Card(tone, Width - 40, height - 30).Node.With(glow, medal, reward.Node.At(40, 0), tick, padlock, finish);
        card.Add(new StateViewTone { Default = tone, [nameof(StageState.Active)] = Tone.Go, [nameof(StageState.Locked)] = Tone.Muted });
        var root = Kit.Group(line, card).Sized(Width, height);
        return root.Add(new FlasksStageView
        {
            _stageRewardView = reward,
            _stateViewContainer = root.WithStates(Enum.GetNames<StageState>()),
            _stageIndex = number,
            _line = line,
            _finishLine = finish,
        });
    }
}
