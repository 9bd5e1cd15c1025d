/*
 * Sorts research into three kinds, each with an explicitly fixed number.
 */
namespace Cordon.Game.Research;

public enum RESEARCH_TYPE
{
    VACCINE = 0,
    UNIT = 1,
    MODE = 2,
}
