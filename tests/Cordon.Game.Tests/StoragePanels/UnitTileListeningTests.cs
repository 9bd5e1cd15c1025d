/*
 * Shows masks of two sectors in the same first tile, one after the other, so that a batch running
 * out in the sector left behind would disturb the tile if it still followed that unit. The lengths
 * of the waits decide which batch ends while which sector is shown.
 */
using Cordon.Game.Supplies;
using Cordon.Game.Tests.MainScreen;
using Cordon.Game.Tests.Supplies;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.StoragePanels;

/// <summary>A unit tile of the sector panel redraws the unit it shows as its batches end, and no other.</summary>
public sealed class UnitTileListeningTests
{
    private const int Masks = SuppliesGame.Masks; // protective means, 600 s a batch
    private const string Tile0 = PlayedScene.Panel + "UnitsScrollView/Content/UnitTile0/";

    private readonly PlayedScene _s = new(TestGame.NewGame(SuppliesGame.Calm()));

    private StorageUnit HeldIn(int sector) => Assert.Single(((SectorStorage)_s.Game.Sectors[sector].sectorStorage).UnitsList);

    [Fact]
    public void A_batch_ending_redraws_the_tile_of_its_shown_sector_and_not_the_tile_that_now_shows_another()
    {
        _s.Open(0);
        _s.Deliver(Masks, 300);
        _s.Game.Advance(100);
        _s.Deliver(Masks, 200);
        Assert.Equal("500", _s.Label(Tile0 + "AmountTxt"));
        // The 300 are now at least 601 s old, past their 600 s, while the 200 have run for only
        // 501 s.
        _s.Game.Advance(600 - 100 - 1 + 2);
        Assert.Equal(200, HeldIn(0).CurrentTotalAmount);
        Assert.Equal("200", _s.Label(Tile0 + "AmountTxt"));

        _s.Open(1);
        _s.Deliver(Masks, 100);
        Assert.Equal("100", _s.Label(Tile0 + "AmountTxt"));
        // Sector 0's 200 reach at least 651 s and end unseen, while sector 1's 100 still have
        // about 450 s left.
        _s.Game.Advance(150);
        Assert.Empty(((SectorStorage)_s.Game.Sectors[0].sectorStorage).UnitsList);

        Assert.Equal("100", _s.Label(Tile0 + "AmountTxt"));
        Assert.NotEqual("0:00", _s.Label(Tile0 + "ResidueActiveTimeTxt"));
        StorageUnitPanelSector tile = Assert.IsType<StorageUnitPanelSector>(_s.SectorPanel.StorageUnitPanelsSector[0]);
        Assert.Same(HeldIn(1), tile.LoadedUnit);
        Assert.True(_s.Game.Host.Scheduler.CountOf(tile) > 0, "The tile stopped counting down the unit it shows");
    }
}
