/*
 * Builds the cheat list for item holdings: a dropdown of item providers and, below it, controls
 * for each item of the chosen one. Steppers and the ticket input go through Apply as admin
 * transactions, while the permanent status is written straight to the provider's record.
 */
namespace Core.Items;

internal sealed partial class ItemManager : ICheatProvider
{
    public int Priority => 4;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            var names = _providers.ConvertAll(provider => provider.GetType().Name);
            // Starts with the last provider, the same one that the dropdown shows as selected.
            var items = new CheatItem.Container(CheatsOf(_providers.LastOrDefault()));
            var providers = new CheatItem.Dropdown(names.LastOrDefault() ?? "", names, name =>
            {
                // Providers are told apart by type name alone; the first with that name is shown.
                items.Update(CheatsOf(_providers.Find(provider => provider.GetType().Name == name)));
                return name;
            });
            yield return new CheatList("Items", [providers, items]);
        }
    }

    private List<CheatItem> CheatsOf(IItemProvider? provider)
    {
        var cheats = new List<CheatItem>();
        foreach (var item in provider?.Items ?? [])
        {
            // An item without an asset name is labelled with the first six characters of its id.
            var name = string.IsNullOrEmpty(item.AssetName) ? string.Concat(item.AssetId.Take(6)) : item.AssetName;
            if (provider!.Consumable.Contains(item))
                cheats.AddRange(new CheatItem.Text(name), BalanceStepper(item));
            // The level skip ticket gets a text field in addition to its stepper.
            if (provider.Consumable.Contains(item) && item == itemConfig.LevelSkipTicket)
                cheats.Add(TicketInput(item));
            if (provider.Unlimited.Contains(item))
                cheats.AddRange(new CheatItem.Text($"Unlimited {name}"), PeriodStepper(item));
            if (provider.Permanent.Contains(item))
                cheats.AddRange(new CheatItem.Text($"Permanent {name}"), StatusRow(provider, item));
        }

        return cheats;
    }

    private CheatItem BalanceStepper(ItemReference item) =>
        Stepper(() => Get<ConsumablePack>(item).Amount, change => new ConsumablePack(item, change), 1, 5);

    private CheatItem PeriodStepper(ItemReference item) =>
        Stepper(() => (int)Get<UnlimitedPack>(item).Period, change => new UnlimitedPack(item, change), 60, 300);

    private CheatItem Stepper(Func<int> read, Func<int, IPack> packOf, params int[] steps)
    {
        return new CheatItem.IncrementInt(read(), Change, steps);

        // The stepper asks for a total, but a transaction carries a change: at 10, a wanted 15
        // applies a pack of 5, and a wanted 5 one of -5. Reading again afterwards shows what is
        // really held.
        int Change(int wanted)
        {
            Apply(AdminTransaction(packOf(wanted - read())));
            return read();
        }
    }

    private CheatItem TicketInput(ItemReference item) => new CheatItem.Input("1", text =>
    {
        // Text that isn't a whole number applies nothing and stays in the field.
        if (int.TryParse(text, out var amount))
            Apply(AdminTransaction(new ConsumablePack(item, amount)));
        return (CheatAction.None, text);
    }) { Title = "Add Ticket_LvlSkip" };

    private CheatItem StatusRow(IItemProvider provider, ItemReference item)
    {
        var origin = provider.Get<PermanentPack>(item);
        var acquired = Flag(PermanentStatus.Acquired);
        var obtained = Flag(PermanentStatus.Obtained);
        return new CheatItem.GroupH(acquired, obtained, new CheatItem.Button(">", Write));

        CheatItem.Checkbox Flag(PermanentStatus flag) => new(flag.ToString(), origin.Status.HasFlag(flag), value => value);

        void Write()
        {
            // Writes the record without Apply, so both events have to be dispatched here, the
            // change of the holding before the completed transaction. An unchanged status returns
            // early and raises neither.
            var record = (PermanentRecord)provider.Fetch(typeof(PermanentPack), item);
            var status = PermanentStatuses.Of(acquired.Value, obtained.Value);
            if (record.Status == status)
                return;

            record.Status = status;
            dispatcher.Dispatch(new ItemEvent(ItemEvent.CHANGED, origin, record.ToPack()));
            dispatcher.Dispatch(new TransactionEvent(TransactionEvent.COMPLETE, AdminTransaction(record.ToPack())));
        }
    }

    private static Transaction AdminTransaction(IPack pack) => new(TransactionType.Game, pack, TransactionSource.ADMIN);
}
