namespace Cordon.Platform.Ui;

/// <summary>Where an image's fill amount grows from.</summary>
public enum FillDirection
{
    None,
    FromBottom,
    FromLeft,
    FromTop,
    FromRight,
}
