/*
 * The saved profile of Digger campaigns, holding LoadableDiggerRecord entries through its base.
 */
namespace Game.MiniGames.Digger;

[JsonPolymorph]
internal sealed class LoadableDiggerProfile : LCProfile<LoadableDiggerRecord>;
