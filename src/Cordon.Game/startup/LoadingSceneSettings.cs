namespace Cordon.Game.Startup;

/// <summary>The loading scene's own settings, fixed with the scene.</summary>
/// <param name="DefaultOfGame">Always begin a new game (the choices are offered as on a new game).</param>
/// <param name="IsFirstStartApplication">Treat every launch as the very first one.</param>
/// <param name="MainSceneId">The index of the scene loaded once the time is known.</param>
/// <param name="ServerTimeWindowDays">How many days the server's time may lie from this machine's clock, either way.</param>
public sealed record LoadingSceneSettings(bool DefaultOfGame = false, bool IsFirstStartApplication = false, int MainSceneId = 1,
    int ServerTimeWindowDays = 730);
