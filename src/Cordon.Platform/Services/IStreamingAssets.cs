namespace Cordon.Platform.Services;

/// <summary>The read-only folder of assets shipped with the game, addressed by URL for the web request facility.</summary>
public interface IStreamingAssets
{
    /// <summary>The URL of a file inside the folder ("MainSceneLanguages/EN.json").</summary>
    string UrlOf(string relativePath);
}
