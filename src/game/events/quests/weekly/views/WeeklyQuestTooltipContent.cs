namespace Game.WeeklyQuests;

/// <summary>What a gift of the board holds.</summary>
internal sealed class WeeklyQuestTooltipContent : UIModule<WeeklyQuestTooltipContentInjection>
{
    public const string Address = "quests/weekly/WeeklyQuestTooltipContent";

    internal required ListView _items;

    protected override Task OnInitialize(CancellationToken token) => _items.Spawn(Injection.Packs, token);

    [Template(Address)]
    private static Node Build()
    {
        var row = Kit.Row(30);
        return row.Add(new WeeklyQuestTooltipContent { _items = row.AsList(WeeklyQuestRewardItemView.Address) });
    }
}
