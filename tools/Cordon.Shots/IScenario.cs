using Cordon.Desktop.TimeEndpoint;

namespace Cordon.Shots;

/// <summary>
/// A named picture of the game for review: it builds a scene through the context (virtual time, a seeded random
/// source, a temporary data folder), sets it up by pressing real widgets and advancing time, and the tool then
/// draws one frame of it at the scenario's window size.
/// </summary>
public interface IScenario
{
    /// <summary>The file name (without ".png") and the name given on the command line.</summary>
    string Name { get; }

    int WindowWidth => 1280;

    int WindowHeight => 720;

    /// <summary>The text tables and time endpoint the scene sees; null for the shipped tables and a working clock.</summary>
    WebServices? Web => null;

    /// <summary>A canvas the host draws over the scene (its fault panel); null for none.</summary>
    Cordon.Platform.Ui.UiRoot? Overlay => null;

    void Setup(ScenarioContext context);
}
