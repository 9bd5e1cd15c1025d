using System.Globalization;

namespace Cordon.Platform.Ui;

/// <summary>
/// Writes a short text into a buffer the caller owns (a <c>stackalloc</c>), for a label set with
/// <see cref="Label.SetText"/>: counts and countdowns that change every second are written without allocating.
/// Numbers are written with the invariant culture unless a format provider is given.
/// </summary>
public ref struct SpanText
{
    private readonly Span<char> _buffer;
    private int _length;

    public SpanText(Span<char> buffer)
    {
        _buffer = buffer;
        _length = 0;
    }

    /// <summary>What has been written.</summary>
    public readonly ReadOnlySpan<char> Text => _buffer[.._length];

    public void Add(ReadOnlySpan<char> text)
    {
        if (!text.TryCopyTo(_buffer[_length..]))
            throw new InvalidOperationException($"\"{text}\" does not fit the text's buffer of {_buffer.Length} characters");
        _length += text.Length;
    }

    public void Add<T>(T value, ReadOnlySpan<char> format = default, IFormatProvider? provider = null) where T : ISpanFormattable
    {
        if (!value.TryFormat(_buffer[_length..], out int written, format, provider ?? CultureInfo.InvariantCulture))
            throw new InvalidOperationException($"{value} does not fit the text's buffer of {_buffer.Length} characters");
        _length += written;
    }

    /// <summary>Drops the spaces at both ends of what has been written.</summary>
    public void Trim()
    {
        ReadOnlySpan<char> trimmed = Text.Trim();
        int start = Text.Length - Text.TrimStart().Length;
        _buffer.Slice(start, trimmed.Length).CopyTo(_buffer);
        _length = trimmed.Length;
    }

    public override readonly string ToString() => new(Text);
}
