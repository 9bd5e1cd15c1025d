namespace Cordon.Desktop.Hosting;

/// <summary>The player's choices about the window, kept apart from the save files.</summary>
public sealed record Preferences(bool FullScreen = false);
