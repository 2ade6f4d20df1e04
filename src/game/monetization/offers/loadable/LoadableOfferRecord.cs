namespace Game.Offers;

/// <summary>The campaign's side only: the offer's progress is in its <see cref="OfferRecord"/>.</summary>
[JsonPolymorph]
internal class LoadableOfferRecord(string id) : LCRecord(id);
