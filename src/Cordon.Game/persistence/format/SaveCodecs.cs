using System.Buffers.Binary;
using System.Formats.Cbor;
using System.Runtime.CompilerServices;
using System.Text;

namespace Cordon.Game.Persistence.Format;

/// <summary>
/// The value kinds a save record may hold. Each is stored in one fixed CBOR form, and reading accepts exactly
/// that form: a float32 member must hold a 4-byte float, an int32 member an integer in range, a date-time an
/// unsigned tick count no later than the last valid date, an enumeration one of its defined values.
/// </summary>
internal static class SaveCodecs
{
    /// <summary>Lists are allocated no larger than this before their elements have actually been read.</summary>
    private const int MaxPreallocatedElements = 1024;

    public static readonly SaveValueCodec<bool> BoolValue = new("bool", static (w, v) => w.WriteBoolean(v), ReadBool);

    public static readonly SaveValueCodec<int> Int32Value = new("int32", static (w, v) => w.WriteInt32(v), ReadInt32);

    public static readonly SaveValueCodec<float> Float32Value = new("float32", WriteFloat32, ReadFloat32);

    public static readonly SaveValueCodec<double> Float64Value = new("float64", WriteFloat64, ReadFloat64);

    public static readonly SaveValueCodec<string?> StringValue = new("string", WriteString, ReadString);

    public static readonly SaveValueCodec<DateTime> DateTimeValue = new("date-time", WriteDateTime, ReadDateTime);

    public static SaveValueCodec<TEnum> EnumValue<TEnum>()
        where TEnum : struct, Enum
    {
        if (System.Enum.GetUnderlyingType(typeof(TEnum)) != typeof(int))
        {
            throw new InvalidOperationException($"{typeof(TEnum).Name} must be a 32-bit enumeration to be saved.");
        }

        return new SaveValueCodec<TEnum>(
            typeof(TEnum).Name,
            static (w, v) => w.WriteInt32(Unsafe.BitCast<TEnum, int>(v)),
            static r =>
            {
                TEnum value = Unsafe.BitCast<int, TEnum>(ReadInt32(r));
                return System.Enum.IsDefined(value)
                    ? value
                    : throw new SaveFormatException($"{Unsafe.BitCast<TEnum, int>(value)} is not a value of {typeof(TEnum).Name}");
            });
    }

    public static SaveValueCodec<List<T>> ListOf<T>(SaveValueCodec<T> element) =>
        new($"list of {element.Kind}", (w, list) => WriteList(w, list, element), r => ReadList(r, element));

    private static void WriteList<T>(CborWriter writer, List<T> list, SaveValueCodec<T> element)
    {
        writer.WriteStartArray(list.Count);
        foreach (T item in list)
        {
            element.Write(writer, item);
        }

        writer.WriteEndArray();
    }

    private static List<T> ReadList<T>(CborReader reader, SaveValueCodec<T> element)
    {
        Expect(reader, CborReaderState.StartArray, "a list");
        // The reader has already checked that the declared count fits in the bytes left, so a damaged count
        // fails there; the capacity cap keeps a large but plausible count from reserving memory up front.
        int count = reader.ReadStartArray() ?? throw new SaveFormatException("a list must state its length");
        var list = new List<T>(Math.Min(count, MaxPreallocatedElements));
        for (int i = 0; i < count; i++)
        {
            try
            {
                list.Add(element.Read(reader));
            }
            catch (Exception fault) when (SaveFormatException.IsReadFault(fault))
            {
                throw SaveFormatException.From(fault).Within($"[{i}]");
            }
        }

        reader.ReadEndArray();
        return list;
    }

    private static bool ReadBool(CborReader reader)
    {
        Expect(reader, CborReaderState.Boolean, "a bool");
        return reader.ReadBoolean();
    }

    private static int ReadInt32(CborReader reader)
    {
        CborReaderState state = reader.PeekState();
        if (state is not (CborReaderState.UnsignedInteger or CborReaderState.NegativeInteger))
        {
            throw Unexpected(state, "an int32");
        }

        try
        {
            return reader.ReadInt32();
        }
        catch (OverflowException)
        {
            throw new SaveFormatException("the integer does not fit in an int32");
        }
    }

    // Floats are written at their declared width even when a shorter form would hold the value, so the file
    // says what each member is and a float64 comes back bit for bit.
    private static void WriteFloat32(CborWriter writer, float value)
    {
        Span<byte> encoded = stackalloc byte[5];
        encoded[0] = 0xFA;
        BinaryPrimitives.WriteSingleBigEndian(encoded[1..], value);
        writer.WriteEncodedValue(encoded);
    }

    private static float ReadFloat32(CborReader reader)
    {
        Expect(reader, CborReaderState.SinglePrecisionFloat, "a float32");
        return reader.ReadSingle();
    }

    private static void WriteFloat64(CborWriter writer, double value)
    {
        Span<byte> encoded = stackalloc byte[9];
        encoded[0] = 0xFB;
        BinaryPrimitives.WriteDoubleBigEndian(encoded[1..], value);
        writer.WriteEncodedValue(encoded);
    }

    private static double ReadFloat64(CborReader reader)
    {
        Expect(reader, CborReaderState.DoublePrecisionFloat, "a float64");
        return reader.ReadDouble();
    }

    private static void WriteString(CborWriter writer, string? value)
    {
        if (value is null)
        {
            writer.WriteNull();
        }
        else
        {
            writer.WriteTextString(value);
        }
    }

    private static string? ReadString(CborReader reader)
    {
        CborReaderState state = reader.PeekState();
        if (state == CborReaderState.Null)
        {
            reader.ReadNull();
            return null;
        }

        if (state != CborReaderState.TextString)
        {
            throw Unexpected(state, "a string");
        }

        return ReadText(reader);
    }

    /// <summary>
    /// A text string, refused unless it is valid UTF-8. The reader runs in its lax mode (see
    /// <see cref="SaveSerializer"/>), which would read broken text with replacement characters.
    /// </summary>
    public static string ReadText(CborReader reader)
    {
        ReadOnlyMemory<byte> bytes = reader.ReadDefiniteLengthTextStringBytes();
        try
        {
            return StrictUtf8.GetString(bytes.Span);
        }
        catch (DecoderFallbackException)
        {
            throw new SaveFormatException("a text is not valid UTF-8");
        }
    }

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static void WriteDateTime(CborWriter writer, DateTime value) => writer.WriteUInt64((ulong)value.Ticks);

    private static DateTime ReadDateTime(CborReader reader)
    {
        Expect(reader, CborReaderState.UnsignedInteger, "a date-time");
        ulong ticks = reader.ReadUInt64();
        return ticks <= (ulong)System.DateTime.MaxValue.Ticks
            ? new DateTime((long)ticks, DateTimeKind.Unspecified)
            : throw new SaveFormatException($"{ticks} ticks is past the last valid date");
    }

    internal static void Expect(CborReader reader, CborReaderState expected, string what)
    {
        CborReaderState state = reader.PeekState();
        if (state != expected)
        {
            throw Unexpected(state, what);
        }
    }

    internal static SaveFormatException Unexpected(CborReaderState found, string expected) =>
        new($"expected {expected}, found {Describe(found)}");

    private static string Describe(CborReaderState state) => state switch
    {
        CborReaderState.UnsignedInteger or CborReaderState.NegativeInteger => "an integer",
        CborReaderState.ByteString or CborReaderState.StartIndefiniteLengthByteString => "a byte string",
        CborReaderState.TextString or CborReaderState.StartIndefiniteLengthTextString => "a string",
        CborReaderState.StartArray => "a list",
        CborReaderState.StartMap => "a map",
        CborReaderState.Tag => "a tag",
        CborReaderState.HalfPrecisionFloat => "a float16",
        CborReaderState.SinglePrecisionFloat => "a float32",
        CborReaderState.DoublePrecisionFloat => "a float64",
        CborReaderState.Null => "null",
        CborReaderState.Boolean => "a bool",
        CborReaderState.Finished => "the end of the data",
        _ => state.ToString(),
    };
}
