/*
 * Adds nothing to the score record but a type for feature strategies to require.
 */
using Game.Score;

namespace Game.CoreKernel.CoreFeatures.Score;

[JsonPolymorph]
internal class CoreFeatureScoreRecord(string id) : ScoreRecord(id);
