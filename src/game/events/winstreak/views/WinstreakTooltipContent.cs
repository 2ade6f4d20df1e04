/*
 * Shows the packs of its injection side by side: Build turns a row into a list whose entries come
 * from the WinstreakRewardItemView template, and OnInitialize spawns them from Injection.Packs.
 */
namespace Game.Winstreak;

/// <summary>A row of rewards in a win streak tooltip.</summary>
internal sealed class WinstreakTooltipContent : UIModule<WinstreakTooltipContentInjection>
{
    public const string Address = "winstreak/TooltipContent";

    internal required ListView _items;

    protected override Task OnInitialize(CancellationToken token) => _items.Spawn(Injection.Packs, token);

    [Template(Address)]
    private static Node Build()
    {
        var row = Kit.Row(24);
        var items = row.AsList(WinstreakRewardItemView.Address);
        return row.Add(new WinstreakTooltipContent { _items = items }).Node;
    }
}
