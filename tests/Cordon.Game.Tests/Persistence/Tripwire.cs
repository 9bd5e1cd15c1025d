namespace Cordon.Game.Tests.Persistence;

/// <summary>
/// A class a hostile save file names. Reading such a file must never create it: the serializer knows only its
/// own records and never looks a type up by a name from a file.
/// </summary>
public sealed class Tripwire
{
    public static readonly string TypeName = typeof(Tripwire).AssemblyQualifiedName!;

    private static int s_constructed;

    public Tripwire()
    {
        Interlocked.Increment(ref s_constructed);
    }

    public static int Constructed => Volatile.Read(ref s_constructed);
}
