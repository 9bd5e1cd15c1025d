using Cordon.Game.Research;

namespace Cordon.Game.Tests.Boosts;

/// <summary>The amounts held, at a new game, through a save and a return, and from worlds saved with too few or too many.</summary>
public sealed class BoostSavingTests
{
    [Fact]
    public void A_new_game_holds_each_kinds_default_and_the_world_record_lists_them_in_kind_order()
    {
        var s = new BoostsScene();

        Assert.Equal([3, 1, 0], s.Scene.Boosts.Manager.BoostsList.Select(b => b.CurrentAmount));
        Assert.Equal([3, 1, 0], s.Game.GameManager.saveInformation.BoostsAmount);
        Assert.Equal([3, 1, 0], s.Game.ReadSavedWorld().BoostsAmount);
        Assert.Equal(s.Text.boostsName, s.Scene.Boosts.Manager.BoostsList.Select(b => b.Name));
    }

    [Fact]
    public void A_boost_used_is_still_used_after_going_to_the_background_and_back()
    {
        var s = new BoostsScene();
        ResearchUnit unit = s.StartResearch();
        s.UseOnResearch(unit, 0);

        s.Game.GoToBackgroundAndComeBack();

        Assert.Equal([2, 1, 0], s.Scene.Boosts.Manager.BoostsList.Select(b => b.CurrentAmount));
        Assert.Equal([2, 1, 0], s.Game.ReadSavedWorld().BoostsAmount);
    }

    [Theory]
    [InlineData(new int[0], new[] { 3, 1, 0 })]      // saved before boosts existed: every kind at its default
    [InlineData(new[] { 7 }, new[] { 7, 1, 0 })]      // saved with the first kind only
    [InlineData(new[] { 25, 20, 4 }, new[] { 20, 20, 4 })] // above a maximum lowered since: held at the maximum
    public void A_saved_world_with_missing_entries_or_amounts_past_the_maximum_starts_with_defaults_and_the_maximum(int[] saved, int[] held)
    {
        var s = new BoostsScene();

        s.Game.Restart(world => world.BoostsAmount = [.. saved]);

        Assert.Equal(held, s.Scene.Boosts.Manager.BoostsList.Select(b => b.CurrentAmount));
        Assert.Equal(held.Select(a => a >= 20), s.Scene.Boosts.Manager.BoostsList.Select(b => b.IsMaxAmount));
        Assert.Equal(held, s.Game.GameManager.saveInformation.BoostsAmount);
        Assert.False(s.Game.GameManager.DefaultGame);
    }
}
