namespace Cordon.Desktop.Services;

/// <summary>
/// Where the game keeps its files: the user's local application data folder, subfolder "Cordon"
/// (~/.local/share/Cordon on Linux, %LOCALAPPDATA%\Cordon on Windows, ~/Library/Application Support/Cordon on macOS).
/// </summary>
public static class DataFolderLocation
{
    public const string FolderName = "Cordon";

    public static string Default()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
            throw new InvalidOperationException("The user's local application data folder is unknown (is HOME set?): the game has nowhere to save");
        return Path.Combine(root, FolderName);
    }
}
