namespace Cordon.Desktop.Rendering;

/// <summary>How a shape lies against the clip rectangle.</summary>
internal enum Cover
{
    Inside,
    Outside,
    Crossing,
}
