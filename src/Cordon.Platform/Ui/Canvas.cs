namespace Cordon.Platform.Ui;

/// <summary>The reference canvas every layout is written for; the host scales it uniformly into the window.</summary>
public static class Canvas
{
    public const float Width = 1280;
    public const float Height = 720;
}
