/*
 * Gives the dig's scoring its own record type, named by DiggerStrategyConfig.
 */
using Game.CoreKernel.CoreFeatures.Score;

namespace Game.MiniGames.Digger;

[JsonPolymorph]
internal sealed class DiggerStrategyRecord(string id) : CoreFeatureScoreRecord(id);
