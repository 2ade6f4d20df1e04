/*
 * Draws one reward entry and offers two templates for it, one for a reward shown in place and one
 * for the tooltip's bubble.
 */
using Game.Events;

namespace Game.Cascades;

/// <summary>One entry of a stage's reward: its icon and amount, "x5" for a pack that is counted.</summary>
internal class CascadesRewardView : LitStageRewardEntryView<CascadesIconView>
{
    public const string Template = "cascades/Reward";
    public const string BubbleTemplate = "cascades/BubbleReward";

    protected override async Task OnInitialized(Item? item, CancellationToken cancellation)
    {
        await base.OnInitialized(item, cancellation);
        // Matches the exact type, so a subclass of ConsumablePack keeps its plain text. The base
        // call comes first because the label is read back here: "5" becomes "x5".
        if (Pack.GetType() == typeof(ConsumablePack) && _label is not null)
            _label.Text = $"x{_label.Text}";
    }

    protected override CascadesIconView ComposeLight(float size) => CascadesIconView.Compose(size);

    protected override void ShowLook(CascadesIconView light, string look) => light.SetState(look);

    [Template(Template)]
    private static Node Build() => Compose(new CascadesRewardView(), EntrySize);

    [Template(BubbleTemplate)]
    private static Node BuildInBubble() => ComposeInBubble(new CascadesRewardView());
}
