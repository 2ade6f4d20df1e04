/*
 * Builds a debug dialog that draws sample text in the kit's title, amount, body and sized text
 * styles, so a missing glyph can be spotted by eye. The model carries only the address, which the
 * template attribute repeats to tie model and layout together.
 */
namespace Core.Cheats;

internal sealed class CheckFontsWindowModel() : WindowModel(Address)
{
    public const string Address = "level/MasterWindowFontsCheck";
}

/// <summary>Every style of lettering, and the scripts that need a fallback font.</summary>
internal sealed class CheckFontsWindow : Window<CheckFontsWindowModel>
{
    [Template(CheckFontsWindowModel.Address)]
    private static Node Build() => Kit.Dialog(
        "debug.fonts.title",
        Kit.Title().Saying("Gemlace Aa Gg Qq"),
        Kit.Amount().Saying("0123456789 +-×%"),
        Kit.Text(default, 72, Ink.Gold).Saying("¿Ñandú? Ça, Über, Żółć"),
        Kit.Body("debug.sample"),
        Kit.Body().Saying("Алмазы · Διαμάντια"),
        Kit.Body().Saying("ダイヤモンド · 钻石 · ألماس"),
        Kit.Text("debug.sample", Kit.SmallestType, Ink.Warning, wrap: true)).Add(new CheckFontsWindow());
}
