namespace Cordon.Game.Content;

/// <summary>Timings and picks of the interface shell: panels, notices, tutorial, sound, feedback, loading scene.</summary>
public sealed record InterfaceSettings
{
    public required PanelTimings Panels { get; init; }

    public required PopUpSettings PopUps { get; init; }

    public required TutorialSettings Tutorial { get; init; }

    public required SoundSettings Sound { get; init; }

    public required FeedbackSettings Feedback { get; init; }

    public required LoadingSceneSettings LoadingScene { get; init; }
}
