/*
 * The type picks a result text's sign; only CHANGE_COINS values are multiplied by 100.
 */
namespace Cordon.Game.Measures;

public enum MODE_RESULT_TYPE
{
    CHANGE_COINS = 0,
    CHANGE_INFECTION_RISK = 1,
    CHANGE_RECOVERY_DEGREE_POPULATION = 2,
}
