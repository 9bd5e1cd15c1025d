using System.Globalization;
using Cordon.Desktop.Hosting;
using Cordon.Platform.Scenes;

namespace Cordon.FaultyGame;

/// <summary>
/// A fault planted into the real scenes: each build of the chosen scene gets a delayed call of its own that throws
/// after the given seconds of play, until it has thrown as many times as asked. The call belongs to the scene, as
/// every routine of its objects does, so the scheduler reports it as a failing routine of the game.
/// </summary>
public sealed class PlantedFault
{
    private int _left;

    private PlantedFault(int scene, double seconds, int times)
    {
        Scene = scene;
        Seconds = seconds;
        _left = times;
    }

    public int Scene { get; }

    public double Seconds { get; }

    /// <summary>Reads the fault's options and returns the others, which are the game's.</summary>
    public static (PlantedFault Fault, string[] GameArgs) Parse(IReadOnlyList<string> args)
    {
        int scene = GameScenes.Main;
        double seconds = 20;
        int times = 1;
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--fault-in":
                    scene = value switch
                    {
                        "main" => GameScenes.Main,
                        "loading" => GameScenes.Loading,
                        _ => throw new ArgumentException("--fault-in takes main or loading"),
                    };
                    i++;
                    break;
                case "--fault-after":
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || seconds < 0)
                        throw new ArgumentException("--fault-after takes the seconds of play before the fault");
                    i++;
                    break;
                case "--faults":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out times))
                        throw new ArgumentException("--faults takes how many builds of the scene fail");
                    i++;
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        return (new PlantedFault(scene, seconds, times), [.. rest]);
    }

    /// <summary>The scenes of <paramref name="real"/>, with the fault planted into each build of the chosen one.</summary>
    public SceneCatalog Into(SceneCatalog real) =>
        new SceneCatalog()
            .Register(GameScenes.Loading, context => Plant(real.Build(GameScenes.Loading, context), context))
            .Register(GameScenes.Main, context => Plant(real.Build(GameScenes.Main, context), context));

    private IScene Plant(IScene scene, SceneContext context)
    {
        if (scene.Index == Scene && _left > 0)
            context.Scheduler.Invoke(this, nameof(PlantedFault), Throw, Seconds);
        return scene;
    }

    private void Throw()
    {
        _left--;
        throw new InvalidOperationException($"A fault planted to fail after {Seconds.ToString(CultureInfo.InvariantCulture)} s of play");
    }
}
