/*
 * Lays out the card of one profile and returns the view that fills it. The three labels are made
 * first because the card shows them and the view holds them for Setup to write to later. The
 * choose button comes from the caller, who wires its click.
 */
namespace Core.Tolmund;

internal sealed partial class SynchroProfileView
{
    private const float RowWidth = 480;

    public static SynchroProfileView Build(LocalizationText title, string picture, Button choose)
    {
        var levels = Kit.Caption(size: 80);
        var hardCurrency = Kit.Caption(size: 80);
        var date = Kit.Message(size: 48);

        var card = Kit.Card(Tone.Plum, 560, 1130);
        card.HasGloss = false;
        card.With(
            Kit.Caption(title, 76).At(Anchor.UpperCenter, 0, -30).Sized(RowWidth, 100),
            Kit.Glow(420).At(0, 270),
            Kit.Icon(picture, 320).At(0, 270),
            Figure(Art.Get("services/tolmund/art/levels"), levels).At(0, 20),
            Figure(Icons.Coin, hardCurrency).At(0, -120),
            date.At(0, -265).Sized(RowWidth, 130),
            choose.At(Anchor.LowerCenter, 0, 50));
        var view = new SynchroProfileView { _lvlText = levels, _hardCurrencyText = hardCurrency, _dateText = date.Localized() };
        return card.Node.Add(view);
    }

    /// <summary>
    /// With RowWidth at 480 the pill is 440 wide, 40 less than the title and the date.
    /// </summary>
    private static Box Figure(Sprite icon, Label amount) =>
        Kit.Pill(RowWidth - 40, 104).With(amount.Stretch(110, 0, 30, 0), Kit.Icon(icon, 124).At(Anchor.MiddleLeft, -16));
}
