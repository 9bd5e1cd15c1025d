/*
 * Names three difficulty levels, numbered upwards from LOW, the enum's default value.
 */
namespace Cordon.Game.Lifecycle;

public enum GAME_DIFFICULTY
{
    LOW = 0,
    MIDDLE = 1,
    HIGH = 2,
}
