/*
 * Signals that a migration cannot start: no version provider was found, or the target is older
 * than the document.
 */
namespace Game.Levels;

internal sealed class LevelConfigMigrationException(string message) : Exception(message);
