using Cordon.Platform.Ui;

namespace Cordon.Game.Lifecycle;

/// <summary>The main-screen objects the game manager drives itself.</summary>
/// <param name="BackgroundObjectAtEndGame">The full-screen blocker over the map.</param>
/// <param name="SaveButton">The save button of the main screen.</param>
/// <param name="ExecellentSaveImg">The save confirmation image.</param>
public sealed record GameManagerSceneObjects(Node BackgroundObjectAtEndGame, Button SaveButton, Node ExecellentSaveImg);
