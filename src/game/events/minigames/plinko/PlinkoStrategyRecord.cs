/*
 * Gives PlinkoScoreStrategy its saved record, adding no state to the base.
 */
using Game.CoreKernel.CoreFeatures.Score;

namespace Game.MiniGames.Plinko;

[JsonPolymorph]
internal sealed class PlinkoStrategyRecord(string id) : CoreFeatureScoreRecord(id);
