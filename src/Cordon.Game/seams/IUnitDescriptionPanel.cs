namespace Cordon.Game.Seams;

/// <summary>The description box of a supply unit.</summary>
public interface IUnitDescriptionPanel
{
    bool IsShown { get; }

    void Close();
}
