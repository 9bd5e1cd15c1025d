/*
 * Tells OnAdvertFailedToLoad why a load failed; a default value reads as Unknown.
 */
namespace Cordon.Platform.Services;

public enum AdvertLoadError
{
    Unknown,
    Initializing,
    NoFill,
    InternalError,
    InvalidArgument,
    Timeout,
}
