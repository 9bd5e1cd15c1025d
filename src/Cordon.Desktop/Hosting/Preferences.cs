namespace Cordon.Desktop.Hosting;

/// <summary>The player's choices about the window and the map's colours, kept apart from the save files.</summary>
public sealed record Preferences(bool FullScreen = false, bool ColourBlindMap = false);
