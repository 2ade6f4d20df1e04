namespace Game.DailyQuests;

/// <summary>What a gift of the points bar holds.</summary>
internal sealed class DailyQuestTooltipContent : UIModule<DailyQuestTooltipContentInjection>
{
    public const string Address = "quests/daily/DailyQuestTooltipContent";

    internal required ListView _items;

    protected override Task OnInitialize(CancellationToken token) => _items.Spawn(Injection.Packs, token);

    [Template(Address)]
    private static Node Build()
    {
        var row = Kit.Row(30);
        return row.Add(new DailyQuestTooltipContent { _items = row.AsList(DailyQuestRewardItemView.Address) });
    }
}
