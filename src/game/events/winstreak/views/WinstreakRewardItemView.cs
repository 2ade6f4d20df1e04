namespace Game.Winstreak;

/// <summary>One reward in a win streak tooltip: its icon, and its amount or, when unlimited, how long it lasts.</summary>
internal sealed class WinstreakRewardItemView : ListViewComponent<IPack>
{
    public const string Address = "winstreak/RewardItem";
    public const string UnlimitedSprite = "unlimited_ui";

    internal required Image _icon;
    internal required Label _count;

    protected override async Task OnInitialize(CancellationToken token)
    {
        var item = await Model.Reference.Load(token);
        try
        {
            switch (Model)
            {
                case ConsumablePack consumable:
                    _icon.Sprite = item.Sprite;
                    _count.Text = $"{consumable.Amount}";
                    break;
                case UnlimitedPack unlimited:
                    _icon.Sprite = item.GetSpriteData(UnlimitedSprite).Sprite;
                    _count.Text = TimeText.Format(unlimited.Period, TimeFormat.d_h_m_s_short, " ");
                    break;
            }
        }
        finally
        {
            item.Release();
        }
    }

    [Template(Address)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 140);
        var count = Kit.Text(default, 52, Ink.Brown);
        var column = Kit.Column(4, icon.Node, count.Sized(220, 64).Node);
        return column.Add(new WinstreakRewardItemView { _icon = icon, _count = count }).Node;
    }
}
