namespace Cordon.Game.Supplies;

/// <summary>What the common storage asks of its panel when its entries change while it is shown.</summary>
public interface ICommonStoragePanelView
{
    /// <summary>Shows every entry again (after the player discarded one).</summary>
    void OpenPanel() { }

    /// <summary>Gives a new entry its row.</summary>
    void AddUnitPanel(StorageUnit unit) { }
}
