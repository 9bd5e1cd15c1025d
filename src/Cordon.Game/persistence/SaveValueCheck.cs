using System.Globalization;

namespace Cordon.Game.Persistence;

/// <summary>
/// Walks the members of a record read from a file and keeps the first one found outside its bounds, as
/// "member = value". Each check does nothing once a value has been found.
/// </summary>
public sealed class SaveValueCheck
{
    private readonly string _path;

    private SaveValueCheck(string path, Finding finding)
    {
        _path = path;
        Found = finding;
    }

    public SaveValueCheck()
        : this(string.Empty, new Finding())
    {
    }

    /// <summary>The first impossible value as "member = value", or null while every value is possible.</summary>
    public string? ImpossibleValue => Found.Value;

    private Finding Found { get; }

    /// <summary>The checks of a nested record or list entry, whose members are named after <paramref name="member"/>.</summary>
    public SaveValueCheck In(string member) => new(Name(member), Found);

    public void Range(string member, double value, double min, double max)
    {
        if (!double.IsFinite(value) || value < min || value > max)
            Report(member, value.ToString("R", CultureInfo.InvariantCulture));
    }

    public void AtLeastZero(string member, double value) => Range(member, value, 0, double.MaxValue);

    public void Finite(string member, double value) => Range(member, value, double.MinValue, double.MaxValue);

    public void Range(string member, int value, int min, int max)
    {
        if (value < min || value > max)
            Report(member, value.ToString(CultureInfo.InvariantCulture));
    }

    public void AtLeastZero(string member, int value) => Range(member, value, 0, int.MaxValue);

    /// <summary>An index into a list of <paramref name="count"/> entries.</summary>
    public void Index(string member, int value, int count) => Range(member, value, 0, count - 1);

    /// <summary>A list indexed by game object number: no longer than the objects it belongs to.</summary>
    public void AtMost<T>(string member, IReadOnlyCollection<T> list, int count)
    {
        if (list.Count > count)
            Report(member + ".Count", list.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A list parallel to another one of <paramref name="count"/> entries.</summary>
    public void Parallel<T>(string member, IReadOnlyCollection<T> list, int count, bool mayBeEmpty = false)
    {
        if (list.Count != count && !(mayBeEmpty && list.Count == 0))
            Report(member + ".Count", list.Count.ToString(CultureInfo.InvariantCulture));
    }

    public void Defined<TEnum>(string member, TEnum value)
        where TEnum : struct, Enum
    {
        if (!Enum.IsDefined(value))
            Report(member, Convert.ToInt32(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
    }

    private void Report(string member, string value) => Found.Value ??= $"{Name(member)} = {value}";

    private string Name(string member) => _path.Length == 0 ? member : $"{_path}.{member}";

    private sealed class Finding
    {
        public string? Value { get; set; }
    }
}
