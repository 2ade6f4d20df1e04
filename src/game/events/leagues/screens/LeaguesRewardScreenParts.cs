namespace Game.Leagues;

/// <summary>The dialog that the result and league screens share: a badge, room for a row, and the rewards.</summary>
internal sealed class LeaguesRewardScreenParts
{
    public LeaguesRewardScreenParts(LocalizationText title, LocalizationText text, Node? row)
    {
        (Badge, BadgeStates) = LeagueBadge.Build(360);
        // Small lines, three to a row, so that the dialog keeps its badge and button in sight.
        Special = Slots(1, 3, RewardEntryView.SmallSize);
        Default = Slots(1, 3, RewardEntryView.SmallSize);
        Elements = new Node("Lines").IgnoreLayout().Add(new RewardListView
        {
            _element = new AssetReference(RewardEntryView.SmallAddress),
            _specialElement = new AssetReference(RewardEntryView.SmallAddress),
        });
        Reward = Kit.Column(10, Kit.Body("rewardScreen.header", 60), Special.Node, Default.Node, Elements.Node).Named("Reward");
        Continue = Kit.Button("leagues.continue", Tone.Go);
        var showpiece = Kit.Group(Kit.Rays(900, Palette.Sunlight.WithAlpha(0.35f)), Badge).Sized(900, 380);
        Shell = row is null
            ? Kit.Dialog(title, showpiece, Kit.Body(text), Reward, Continue)
            : Kit.Dialog(title, showpiece, Kit.Body(text), row, Reward, Continue);
    }

    public WindowShell Shell { get; }

    public Image Badge { get; }

    public StateViewContainer BadgeStates { get; }

    public DynamicLayout Special { get; }

    public DynamicLayout Default { get; }

    public RewardListView Elements { get; }

    public Node Reward { get; }

    public KitButton Continue { get; }

    private static DynamicLayout Slots(int rows, int perRow, Vector2 size)
    {
        Node[] groups = [.. Enumerable.Range(0, rows).Select(_ => Kit.Row(0))];
        return Kit.Column(0, groups).Add(new DynamicLayout
        {
            _groups = [.. groups.Select(group => group.Require<LayoutGroup>())],
            _groupSizeLimit = perRow,
            _slotSize = size,
        });
    }
}
