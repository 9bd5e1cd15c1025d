namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>
/// The drawn pictures by id, as images and buttons name them in <c>Picture</c>. An id nobody registered is drawn
/// as a plain rounded rectangle in the image's colour, so a scene works before its icons exist.
/// </summary>
public sealed class PictureRegistry
{
    private readonly Dictionary<string, IPicture> _pictures = new(StringComparer.Ordinal);

    public int Count => _pictures.Count;

    /// <summary>Registers (or replaces) the picture drawn for <paramref name="id"/>.</summary>
    public void Register(string id, IPicture picture)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        _pictures[id] = picture;
    }

    /// <summary>Registers every picture of <paramref name="other"/> (replacing those of the same ids).</summary>
    public void AddAll(PictureRegistry other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var (id, picture) in other._pictures)
            _pictures[id] = picture;
    }

    public bool TryGet(string? id, out IPicture picture)
    {
        if (id != null && _pictures.TryGetValue(id, out var found))
        {
            picture = found;
            return true;
        }
        picture = null!;
        return false;
    }

    /// <summary>The registry with the pictures every scene may use (circle, ring, check, cross, arrows).</summary>
    public static PictureRegistry WithBuiltIns()
    {
        var registry = new PictureRegistry();
        BuiltInPictures.AddTo(registry);
        return registry;
    }
}
