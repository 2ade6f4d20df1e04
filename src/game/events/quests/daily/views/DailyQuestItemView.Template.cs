using Game.Quests;

namespace Game.DailyQuests;

internal sealed partial class DailyQuestItemView
{
    public const string Address = "quests/daily/DailyQuestItem";

    [Template(Address)]
    private static Node Build()
    {
        const float width = DialogFrame.ContentWidth, height = 200;
        var icon = Kit.Icon((Sprite?)null, 150);
        var seat = Kit.Shape(Color.White, 170, 170, 85).Node.With(icon.Node).At(Anchor.MiddleLeft, 24);
        var name = Kit.Body(size: 52).Sized(560, 100).At(Anchor.UpperLeft, 220, -14);
        name.Aligned(Anchor.MiddleLeft);
        var bar = Kit.Bar(540, 56, Tone.Go, Palette.Tan).At(Anchor.LowerLeft, 220, 30);
        var progress = bar.AddCaption();

        var amount = Kit.Amount(size: 64).Sized(110, 90);
        var reward = Kit.Row(4, Kit.Icon(QuestArt.DailyPoint, 90).Node, amount.Node).At(Anchor.MiddleRight, -30).ShownIn(ACTIVE_STATE);
        var check = Kit.Icon(Icons.Check, 130).Node.At(Anchor.MiddleRight, -50).ShownIn(COMPLETED_STATE);
        var flySource = Kit.Group().Sized(10).At(Anchor.MiddleRight, -110);
        var row = Kit.Well(width, height).Node.With(seat, name, bar.Node, reward, check, flySource);

        var view = row.Add(new DailyQuestItemView
        {
            _icon = icon,
            _name = name.Localized(),
            _progressText = progress,
            _progressBar = bar,
            _stateViewContainer = row.WithStates(ACTIVE_STATE, COMPLETED_STATE),
            _rewardText = amount,
            _pointsFlySource = flySource,
            _checkAnimator = check.Add<Animator>().Default("Idle").State(CHECK_APPEAR, new Clip(0.45f).Scale(check, [0, 1.35f, 1]), then: "Idle"),
            _fillProgressTime = 0.5f,
        });
        return row;
    }
}
