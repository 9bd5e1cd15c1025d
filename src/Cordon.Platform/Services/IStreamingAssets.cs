namespace Cordon.Platform.Services;

/// <summary>The read-only folder of assets shipped with the game, addressed by URL for the web request facility.</summary>
public interface IStreamingAssets
{
    /// <summary>
    /// The URL of a file inside the folder ("MainSceneLanguages/EN.json"). A path that would leave the folder
    /// (rooted, "..", a drive) is refused with an <see cref="ArgumentException"/>: part of it may come from a saved file.
    /// </summary>
    string UrlOf(string relativePath);
}
