namespace Game.Winstreak;

/// <summary>One reward in a win streak tooltip: its icon, and its amount or, when unlimited, how long it lasts.</summary>
internal sealed class WinstreakRewardItemView : ListViewComponent<IPack>
{
    public const string Address = "winstreak/RewardItem";

    internal required Image _icon;
    internal required Label _count;

    protected override Task OnInitialize(CancellationToken token) => PackPreview.Show(_icon, _count, Model, token);

    [Template(Address)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 140);
        var count = Kit.Text(default, 52, Ink.Brown);
        var column = Kit.Column(4, icon.Node, count.Sized(220, 64).Node);
        return column.Add(new WinstreakRewardItemView { _icon = icon, _count = count }).Node;
    }
}
