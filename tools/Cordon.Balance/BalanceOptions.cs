/*
 * Turns the command line into an immutable settings record whose initial values are the defaults.
 * Parse walks the words from left to right and replaces the record with a changed copy for each
 * option, so a later option wins over an earlier one that sets the same property. Options that
 * take a value consume the following word, and a missing value, an unknown word or an unreadable
 * number throws instead of falling back to a default.
 */
using System.Globalization;
using Cordon.Game.Lifecycle;

namespace Cordon.Balance;

/// <summary>The command line of the balance runner.</summary>
public sealed record BalanceOptions
{
    public const string Usage =
        "Usage: Cordon.Balance [--quick] [--seeds N] [--first-seed S] [--players idle,rush,measures,sensible,expert]\n" +
        "       [--difficulties LOW,MIDDLE,HIGH] [--threads N] [--max-days N] [--out FOLDER] [--content FOLDER] [--no-charts] [--trace]\n" +
        "       [--set file.json:$.path=value ...]";

    public int Seeds { get; init; } = 200;

    public ulong FirstSeed { get; init; } = 1;

    public IReadOnlyList<string> Players { get; init; } = PlayerList.Names;

    public IReadOnlyList<GAME_DIFFICULTY> Difficulties { get; init; } = [GAME_DIFFICULTY.LOW, GAME_DIFFICULTY.MIDDLE, GAME_DIFFICULTY.HIGH];

    public int Threads { get; init; } = 6;

    public int MaxDays { get; init; } = 300;

    public string Out { get; init; } = "balance";

    /// <summary>The content folder played (the shipped one by default).</summary>
    public string? Content { get; init; }

    public bool Charts { get; init; } = true;

    /// <summary>Prints a line per game day of every game (for one or a few games).</summary>
    public bool Trace { get; init; }

    /// <summary>
    /// Keyed by the text before the last equals sign of each --set; a path given twice keeps its
    /// last value.
    /// </summary>
    public Dictionary<string, double> Overrides { get; init; } = [];

    /// <summary>Reads the arguments; a word it does not know is an error naming it.</summary>
    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        var o = new BalanceOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // Advances the loop's own index, so the value is not read again as an option. At the
            // end of the list the index stays put and the error names the option.
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"'{args[i]}' needs a value");
            // Order matters for options that set several properties: "--quick --seeds 20" plays 20
            // seeds without charts, while "--seeds 20 --quick" plays 6. Likewise --trace drops to
            // one thread so that lines of different games do not mix, but a later --threads raises
            // it again.
            o = args[i] switch
            {
                "--quick" => o with { Seeds = 6, Charts = false },
                "--seeds" => o with { Seeds = Positive(Next()) },
                "--first-seed" => o with { FirstSeed = ulong.Parse(Next(), CultureInfo.InvariantCulture) },
                "--players" => o with { Players = [.. Next().Split(',').Select(PlayerList.Canonical)] },
                "--difficulties" => o with { Difficulties = [.. Next().Split(',').Select(d => Enum.Parse<GAME_DIFFICULTY>(d, ignoreCase: true))] },
                "--threads" => o with { Threads = Positive(Next()) },
                "--max-days" => o with { MaxDays = Positive(Next()) },
                "--out" => o with { Out = Next() },
                "--content" => o with { Content = Next() },
                "--no-charts" => o with { Charts = false },
                "--trace" => o with { Trace = true, Threads = 1 },
                "--set" => o.With(Next()),
                _ => throw new ArgumentException($"Cannot read '{args[i]}'"),
            };
        }
        return o;
    }

    private BalanceOptions With(string assignment)
    {
        // Splits at the last equals sign because the path may contain one itself: "a.json:$.x=1.5"
        // gives the key "a.json:$.x" and the value 1.5. Position 0 means an empty path and -1 no
        // sign; both are refused.
        int eq = assignment.LastIndexOf('=');
        if (eq <= 0)
            throw new ArgumentException($"'{assignment}' is not path=value");
        // Copied because a record copy shares its dictionary with the record it came from; adding
        // in place would change that one too.
        var overrides = new Dictionary<string, double>(Overrides)
        {
            [assignment[..eq]] = double.Parse(assignment[(eq + 1)..], CultureInfo.InvariantCulture),
        };
        return this with { Overrides = overrides };
    }

    /// <summary>
    /// Zero, negative, non-numeric and overflowing text all end in the same exception.
    /// </summary>
    private static int Positive(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : throw new ArgumentException($"'{text}' is not a positive number");
}
