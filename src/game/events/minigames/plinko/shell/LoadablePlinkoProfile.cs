/*
 * Gives LoadablePlinkoConfig a concrete profile type to name for its records.
 */
namespace Game.MiniGames.Plinko;

[JsonPolymorph]
internal sealed class LoadablePlinkoProfile : LCProfile<LoadablePlinkoRecord>;
