/*
 * Binds the generic campaign profile to tournament records, adding no members.
 */
using Game.ExportedContent;

namespace Game.LoadableContent.Tournament;

[JsonPolymorph]
internal sealed class LoadableTournamentProfile : LCProfile<LoadableTournamentRecord>;
