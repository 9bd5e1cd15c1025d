/*
 * Tells a running game from a finished one; GameManager's autosave writes only under CONTINUE.
 */
namespace Cordon.Game.Lifecycle;

public enum GAME_STATUS
{
    GAME_OVER = 0,
    CONTINUE = 1,
    WIN = 2,
}
