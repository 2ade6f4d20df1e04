/*
 * Passes the lives config, or null without one, to the base provider and adds nothing.
 */
namespace Game.Lives;

internal sealed class LivesProvider(LivesConfig? config = null) : ResourceItemProvider(config);
