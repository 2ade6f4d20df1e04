/*
 * Binds the campaign profile to the pass's record type, adding nothing else.
 */
namespace Game.LoadableContent.Battlepass;

[JsonPolymorph]
internal sealed class LoadableBattlepassProfile : LCProfile<LoadableBattlepassRecord>;
