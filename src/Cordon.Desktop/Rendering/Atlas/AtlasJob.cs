using Cordon.Desktop.Rendering.Pictures;

namespace Cordon.Desktop.Rendering.Atlas;

/// <summary>
/// A drawing the atlas still has to make into <see cref="Slot"/>: what <see cref="Key"/> names, in a box of
/// <see cref="Width"/> by <see cref="Height"/> window pixels whose top-left corner lies <see cref="FractionX"/>,
/// <see cref="FractionY"/> into its pixel.
/// </summary>
internal readonly record struct AtlasJob(AtlasKey Key, AtlasSlot Slot, IPicture? Picture, float Width, float Height, float FractionX, float FractionY);
