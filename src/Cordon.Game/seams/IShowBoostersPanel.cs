namespace Cordon.Game.Seams;

/// <summary>The strip of the amounts of boosts held, as the research window and its start question show and hide it.</summary>
public interface IShowBoostersPanel
{
    /// <summary>Shows the strip with fresh amounts.</summary>
    void OpenPanel();

    void ClosePanel();
}
