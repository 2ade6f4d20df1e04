/*
 * Gives the piggy bank its own visual type without adding members.
 */
namespace Game.Offers;

[JsonPolymorph]
internal sealed class PiggyBankOfferVisual : SimpleOfferVisual;
