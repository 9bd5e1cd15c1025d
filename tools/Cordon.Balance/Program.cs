using System.Diagnostics;
using Cordon.Balance;
using Cordon.Game.Content;

// dotnet run -c Release --project tools/Cordon.Balance -- [--quick] [--seeds 200] [--set file.json:$.path=value ...]
// Plays whole headless games for each difficulty and scripted player and writes the table, a CSV of every game and
// the charts into the output folder (balance/ by default).
BalanceOptions options;
GameContent content;
try
{
    options = BalanceOptions.Parse(args);
    content = ContentLoader.Load(options.Content ?? ContentLoader.ShippedFolder, options.Overrides);
}
catch (Exception e) when (e is ArgumentException or FormatException or ContentException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(BalanceOptions.Usage);
    return 2;
}

Directory.CreateDirectory(options.Out);
var clock = Stopwatch.StartNew();
var bar = new ProgressBar(Console.Error);
IReadOnlyList<GameRecord> records = BalanceRunner.Run(content, options, bar.Show);
bar.Done();
string table = BalanceSummary.Table(BalanceSummary.Of(records));
Console.WriteLine(table);
File.WriteAllText(Path.Combine(options.Out, "table.md"), table);
BalanceFiles.WriteCsv(Path.Combine(options.Out, "games.csv"), records);
if (options.Charts)
    foreach (string chart in BalanceFiles.WriteCharts(options.Out, records))
        Console.WriteLine("chart: " + chart);
Console.WriteLine($"{records.Count} games in {clock.Elapsed.TotalSeconds:0} s; table.md, games.csv{(options.Charts ? " and the charts" : "")} in {Path.GetFullPath(options.Out)}");
return 0;
