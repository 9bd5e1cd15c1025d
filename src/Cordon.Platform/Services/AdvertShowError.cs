/*
 * Tells OnShowFailure why a show failed; a default value reads as Unknown.
 */
namespace Cordon.Platform.Services;

public enum AdvertShowError
{
    Unknown,
    NotInitialized,
    NotReady,
    VideoPlayerError,
    InvalidArgument,
    NoConnection,
    AlreadyShowing,
    InternalError,
}
