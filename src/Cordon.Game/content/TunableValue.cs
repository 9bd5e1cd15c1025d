namespace Cordon.Game.Content;

/// <summary>A tuning number that a content file gives with its tuning range, written in the file as
/// <c>{ "value": 30, "min": 10, "max": 120, "doc": "..." }</c>. <see cref="Key"/> names it for
/// <see cref="ContentLoader.Load(string, IReadOnlyDictionary{string, double}?, string?)"/> overrides, so a balance
/// run can vary the value inside [<see cref="Min"/>, <see cref="Max"/>] without editing the files. (Plain
/// numbers can be overridden by the same kind of key; these are the knobs documented with a range.)</summary>
public sealed record TunableValue
{
    public required string File { get; init; }

    public required string Path { get; init; }

    /// <summary>The value the file gives.</summary>
    public required double Default { get; init; }

    /// <summary>The value in use: an override when one was given, the default otherwise.</summary>
    public required double Value { get; init; }

    public required double Min { get; init; }

    public required double Max { get; init; }

    public required string Doc { get; init; }

    /// <summary>"file:path", for example <c>simulation.json:$.gameDayTimeSeconds</c>.</summary>
    public string Key => KeyOf(File, Path);

    public static string KeyOf(string file, string path) => file + ":" + path;
}
