namespace Cordon.Game.Supplies;

/// <summary>A row of the common storage panel as the common storage redraws it.</summary>
public interface ICommonStorageUnitPanel
{
    /// <summary>Redraws the amount of the entry it shows.</summary>
    void UpdatePanel() { }
}
