using System.Diagnostics.CodeAnalysis;

namespace Game.Quests;

/// <summary>One pack of a quest gift's tooltip: an amount, or for an unlimited pack how long it lasts.</summary>
internal abstract class QuestRewardItemView : ListViewComponent<IPack>
{
    internal required Image _icon;
    internal required Label _count;

    [SetsRequiredMembers]
    protected QuestRewardItemView(Image icon, Label count) => (_icon, _count) = (icon, count);

    protected override Task OnInitialize(CancellationToken token) => PackPreview.Show(_icon, _count, Model, token);

    /// <summary>The pack's drawing over its amount.</summary>
    protected static (Node Root, Image Icon, Label Count) BuildParts()
    {
        var icon = Kit.Icon((Sprite?)null, 130);
        var count = Kit.Text(default, 56, Ink.Brown).Sized(200, 70);
        return (Kit.Column(4, icon.Node, count.Node), icon, count);
    }
}
