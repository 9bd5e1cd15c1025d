using System.Globalization;
using Cordon.Game.Content;
using Cordon.Monkey;

// dotnet run --project tools/Cordon.Monkey -- [--games 50] [--steps 2000] [--seed 7] [--log]
// Game i plays with seed + i; a failing game prints its seed, the command that replays it and its last steps (--log prints every game's steps).
int games = 10;
int steps = 1000;
ulong seed = 1;
bool log = false;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--log")
    {
        log = true;
        continue;
    }
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    bool ok = args[i] switch
    {
        "--games" => int.TryParse(value, CultureInfo.InvariantCulture, out games) && games > 0,
        "--steps" => int.TryParse(value, CultureInfo.InvariantCulture, out steps) && steps > 0,
        "--seed" => ulong.TryParse(value, CultureInfo.InvariantCulture, out seed),
        _ => false,
    };
    if (!ok)
    {
        Console.Error.WriteLine($"Cannot read '{args[i]} {value}'. Usage: Cordon.Monkey [--games N] [--steps N] [--seed S] [--log]");
        return 2;
    }
    i++;
}

GameContent content = ContentLoader.Load(ContentLoader.ShippedFolder);
int failed = 0;
for (int g = 0; g < games; g++)
{
    MonkeyRun run = Monkey.Play(content, seed + (ulong)g, steps);
    if (run.Failed || log)
    {
        failed += run.Failed ? 1 : 0;
        Console.WriteLine(run.Report(log ? int.MaxValue : 60));
    }
    else
    {
        Console.WriteLine($"game seed {run.Seed}: passed {run.StepsDone} steps");
    }
}
Console.WriteLine($"{games - failed} of {games} games kept every invariant");
return failed == 0 ? 0 : 1;
