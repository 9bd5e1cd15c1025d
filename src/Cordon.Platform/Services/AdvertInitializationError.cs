/*
 * Tells OnInitializationFailed why start-up failed; a default value reads as Unknown.
 */
namespace Cordon.Platform.Services;

public enum AdvertInitializationError
{
    Unknown,
    InternalError,
    InvalidArgument,
    AdBlockerDetected,
}
