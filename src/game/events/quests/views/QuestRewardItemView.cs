using System.Diagnostics.CodeAnalysis;

namespace Game.Quests;

/// <summary>One pack of a quest gift's tooltip: an amount, or for an unlimited pack how long it lasts.</summary>
internal abstract class QuestRewardItemView : ListViewComponent<IPack>
{
    internal required Image _icon;
    internal required Label _count;

    [SetsRequiredMembers]
    protected QuestRewardItemView(Image icon, Label count) => (_icon, _count) = (icon, count);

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

    /// <summary>The pack's drawing over its amount.</summary>
    protected static (Node Root, Image Icon, Label Count) BuildParts()
    {
        var icon = Kit.Icon((Sprite?)null, 130);
        var count = Kit.Text(default, 56, Ink.Brown).Sized(200, 70);
        return (Kit.Column(4, icon.Node, count.Node), icon, count);
    }
}
