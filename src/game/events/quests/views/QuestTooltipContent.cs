namespace Game.Quests;

/// <summary>What a quest gift holds, one reward item a pack.</summary>
internal abstract class QuestTooltipContent<TInjection> : UIModule<TInjection> where TInjection : QuestTooltipContentInjection
{
    internal required ListView _items;

    protected override Task OnInitialize(CancellationToken token) => _items.Spawn(Injection.Packs, token);
}
