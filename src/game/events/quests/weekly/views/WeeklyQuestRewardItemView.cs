namespace Game.WeeklyQuests;

/// <summary>One pack of a gift's tooltip: an amount, or for an unlimited pack how long it lasts.</summary>
internal sealed class WeeklyQuestRewardItemView : ListViewComponent<IPack>
{
    public const string Address = "quests/weekly/WeeklyQuestRewardItem";

    internal required Image _icon;
    internal required Label _count;

    protected override async Task OnInitialize(CancellationToken token)
    {
        var item = await Model.Reference.Load(token);
        switch (Model)
        {
            case ConsumablePack consumable:
                _icon.Sprite = item.Sprite;
                _count.Text = $"{consumable.Amount}";
                break;
            case UnlimitedPack unlimited:
                _icon.Show(item.GetSpriteData("unlimited_ui"));
                _count.Text = TimeText.Format(unlimited.Period, TimeFormat.d_h_m_s_short);
                break;
        }
    }

    [Template(Address)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 130);
        var count = Kit.Text(default, 56, Ink.Brown).Sized(200, 70);
        return Kit.Column(4, icon.Node, count.Node).Add(new WeeklyQuestRewardItemView { _icon = icon, _count = count });
    }
}
