/*
 * Selects which queue, window and showing flag a notice uses.
 */
namespace Cordon.Game.Shell;

public enum POP_UP_WINDOW_MESSAGE_TYPE
{
    RESEARCH_DONE = 0,
    DAY_COUNTER = 1,
    /// <summary>
    /// Also covers deaths, measures and supplies; the manager's switches take it as default.
    /// </summary>
    START_INFECTION_AT_SECTOR = 2,
}
