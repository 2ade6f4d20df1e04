/*
 * Lays out one dialog of the kit's showcase, bar, switch, badge, tag and button pieces with fixed
 * sample values, built under the address its model carries.
 */
namespace Core.Cheats;

internal sealed class MasterWindowModel() : WindowModel(Address)
{
    public const string Address = "level/MasterWindowSample";
}

/// <summary>The kit's common pieces side by side, for judging a change of style.</summary>
internal sealed class MasterWindow : Window<MasterWindowModel>
{
    [Template(MasterWindowModel.Address)]
    private static Node Build()
    {
        var bar = Kit.Bar(860);
        // The caption is written by hand to match the fill set below, 3 / 5 = 0.6, so change both
        // together.
        bar.AddCaption().Saying("3 / 5");
        bar.UpdateValue(0.6f);
        return Kit.Dialog(
            "debug.master.title",
            Kit.Showcase(Icons.Chest, 420),
            Kit.Body("debug.sample"),
            bar,
            Kit.Row(Kit.Switch("Switch"), Kit.Badge(), Kit.Tag("level.kind.premium"), Kit.InfoButton()),
            Kit.Row(Kit.Button("button.yes"), Kit.Button("button.no", Tone.Stop)),
            Kit.Row(Kit.PriceButton().Saying("250"), Kit.Button("button.cancel", Tone.Neutral))).Add(new MasterWindow());
    }
}
