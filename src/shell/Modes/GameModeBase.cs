/*
 * Common type under which GameModeManager stores modes and publishes the current one.
 */
namespace Game.Shell;

public abstract class GameModeBase;
