/*
 * ACCEPTING_MODE ends in ACTIVE, for activations and improvements alike; CANCELING_MODE ends in
 * DIACTIVATE.
 */
namespace Cordon.Game.Measures;

public enum CURRENT_MODE_STATE
{
    ACTIVE = 0,
    DIACTIVATE = 1,
    ACCEPTING_MODE = 2,
    CANCELING_MODE = 3,
}
