using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The dialog that the result and league screens share: a badge, room for a row, and the rewards.</summary>
internal sealed class LeaguesRewardScreenParts
{
    public LeaguesRewardScreenParts(LocalizationText title, LocalizationText text, Node? row)
    {
        (Badge, BadgeStates) = LeagueBadge.Build(360);
        // Small lines, three to a row, so that the dialog keeps its badge and button in sight.
        Special = CompetitionRewardLines.Slots(1, 3);
        Default = CompetitionRewardLines.Slots(1, 3);
        Elements = CompetitionRewardLines.Lines();
        Reward = Kit.Column(10, Kit.Body("rewardScreen.header", 60), Special.Node, Default.Node, Elements.Node).Named("Reward");
        Continue = Kit.Button("leagues.continue", Tone.Go);
        var showpiece = Kit.Group(Kit.Rays(900, Palette.Sunlight.WithAlpha(0.35f)), Badge).Sized(900, 380);
        var body = Kit.Body(text);
        Text = body.Localized();
        Shell = row is null
            ? Kit.Dialog(title, showpiece, body.Node, Reward, Continue)
            : Kit.Dialog(title, showpiece, body.Node, row, Reward, Continue);
    }

    public WindowShell Shell { get; }

    /// <summary>The words under the badge.</summary>
    public LocalizationModule Text { get; }

    public Image Badge { get; }

    public StateViewContainer BadgeStates { get; }

    public DynamicLayout Special { get; }

    public DynamicLayout Default { get; }

    public RewardListView Elements { get; }

    public Node Reward { get; }

    public KitButton Continue { get; }
}
