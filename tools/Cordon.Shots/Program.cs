/*
 * Draws the chosen scenarios to PNG files in the folder given as the first argument. Arguments,
 * names and display are checked before the window opens; then one render kit and one runner serve
 * the scenarios in turn. The exit code is 2 for bad arguments, 3 for no display or window, 1 if a
 * scenario failed and 0 otherwise.
 */
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Services;
using Cordon.Game.Content;
using Cordon.Shots;
using Raylib_cs;

// dotnet run --project tools/Cordon.Shots -- <out-folder> [--time] [scenario ...]
var log = new ConsoleLog();
var registry = ScenarioCatalog.Create();
// The flag may stand anywhere after the folder: "out a --time b" leaves a and b.
var names = args.Skip(1).Where(a => a != "--time").ToList();
bool time = args.Contains("--time");
if (args.Length == 0 || args[0].StartsWith('-'))
{
    log.Error("Usage: Cordon.Shots <out-folder> [--time] [scenario ...]; scenarios: " + string.Join(", ", registry.All.Select(s => s.Name)));
    return 2;
}
var unknown = names.Where(n => registry.Find(n) == null).ToList();
if (unknown.Count > 0)
{
    log.Error($"No scenario named {string.Join(", ", unknown)}; there are: {string.Join(", ", registry.All.Select(s => s.Name))}");
    return 2;
}
// With no names the whole registry runs, in registration order.
var chosen = names.Count == 0 ? registry.All.ToList() : names.Select(n => registry.Find(n)!).ToList();
if (Display.Missing() is { } why)
{
    log.Error(why);
    return 3;
}

string folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(chosen[0].WindowWidth, chosen[0].WindowHeight, "Cordon shots");
if (!Raylib.IsWindowReady())
{
    log.Error("Could not open a window with OpenGL");
    return 3;
}
try
{
    GameContent content = ContentLoader.Load(ContentLoader.ShippedFolder);
    // Declared inside the try, the kit is disposed before the finally block closes the window its
    // resources depend on.
    using var kit = RenderKit.Load(content.WorldMap);
    var runner = new ShotRunner(kit, content, log);
    int failed = 0;
    foreach (var scenario in chosen)
    {
        string path = Path.Combine(folder, scenario.Name + ".png");
        try
        {
            runner.Run(scenario, path, time);
            log.Info($"{scenario.Name}: {path}");
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or ArgumentException)
        {
            // One broken scenario should not hide the pictures of the others.
            log.Error($"{scenario.Name} failed: {e}");
            failed++;
        }
    }
    return failed == 0 ? 0 : 1;
}
finally
{
    Raylib.CloseWindow();
}
