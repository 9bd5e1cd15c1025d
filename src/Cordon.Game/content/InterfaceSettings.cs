namespace Cordon.Game.Content;

/// <summary>Timings and picks of the interface shell: panels, notices, tutorial, highlights, sound, feedback, saving, loading scene.</summary>
public sealed record InterfaceSettings
{
    public required PanelTimings Panels { get; init; }

    public required PopUpSettings PopUps { get; init; }

    public required TutorialSettings Tutorial { get; init; }

    /// <summary>The fade of a highlighted object (<c>WindowAppearanceEffect</c>): how the tutorial points at a control.</summary>
    public required FadeTimings Highlights { get; init; }

    public required SoundSettings Sound { get; init; }

    public required FeedbackSettings Feedback { get; init; }

    public required SavingSettings Saving { get; init; }

    public required LoadingSceneSettings LoadingScene { get; init; }
}
