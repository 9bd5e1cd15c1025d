/*
 * Checks how the manager keeps one ready copy per kind, indexed by kind, and how that copy, the
 * saved list of available levels and the sectors stay in step. An activation moves the ready copy
 * into a sector and puts a fresh one in its place, while research raises the available level in
 * both the copy and the save data. The last test fills a sector to its limit and follows when a
 * place becomes free.
 */
using Cordon.Game.Content;
using Cordon.Game.Measures;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Measures;

/// <summary>The pool of ready copies, the available levels research raises, and the limit of modes per sector.</summary>
public sealed class ModeManagerTests
{
    [Fact]
    public void A_new_game_starts_every_kind_off_at_saved_level_0_with_its_texts()
    {
        var game = ModeGame.NewGame();
        IReadOnlyList<ModeDefinition> configured = TestContent.Shipped.Modes.Modes;

        // The saved list holds one entry per configured kind, in the same order as the ready
        // copies.
        Assert.Equal(Enumerable.Repeat(0, configured.Count), game.Game.GameManager.saveInformation.CurrentAvailableModeLevel);
        Assert.Equal(configured.Count, game.Modes.modesDynamicList.Count);
        for (int i = 0; i < configured.Count; i++)
        {
            Mode pool = game.Pool(i);
            Assert.Equal((i, 0, CURRENT_MODE_STATE.DIACTIVATE), (pool.ModeIndex, pool.AvailableLevel, pool.CurrentModeState));
            Assert.Same(game.Modes.modesDynamicPool, pool.ModeObject.Parent);
            Assert.Equal(game.Game.GameManager.LanguageSystem.MainSceneText.modesName[i], pool.ModeName);
            Assert.Equal(game.Game.GameManager.LanguageSystem.MainSceneText.modesDescription[i], pool.Description);
        }
        // The loop compares the names with the language system's own lists; this literal ties them
        // to a real text.
        Assert.Equal("Remote work", game.Pool(0).ModeName);
    }

    [Fact]
    public void Each_activation_hands_the_ready_copy_to_its_sector_and_leaves_a_fresh_one_at_level_0_with_the_same_available_level()
    {
        var game = ModeGame.NewGame();
        // With the available level at 1, a copy that was handed over (current level 1) can be told
        // from a fresh one (current level 0).
        game.Modes.IncreaseModeLevel(3);
        Mode first = game.StartActivation(3, game.Sector(0));
        Mode second = game.StartActivation(3, game.Sector(1));
        Mode fresh = game.Pool(3);

        Assert.NotSame(first, second);
        Assert.NotSame(second, fresh);
        Assert.Equal((1, 1), (first.CurrentLevel, second.CurrentLevel));
        Assert.Same(game.Sector(0), first.SectorThereActiveMode);
        // The mode's object moves along with it, from the manager's pool to the sector's.
        Assert.Same(game.Sector(1).modesPool, second.ModeObject.Parent);
        Assert.Equal([second], game.Sector(1).modes);

        // The current level starts over at 0, but the available level belongs to the kind and has
        // to survive the exchange of copies.
        Assert.Equal((0, 1), (fresh.CurrentLevel, fresh.AvailableLevel));
        Assert.Equal((CURRENT_MODE_STATE.DIACTIVATE, false, false), (fresh.CurrentModeState, fresh.IsAtProgressing, fresh.ItWasActivatedOffline));
        Assert.Null(fresh.SectorThereActiveMode);
        Assert.Same(game.Modes, fresh.modeManager);
        Assert.Same(game.Modes.modesDynamicPool, fresh.ModeObject.Parent);
        Assert.Equal(first.ModeObject.Name, fresh.ModeObject.Name);
        Assert.Equal((first.ModeName, first.GetCompletionTime()), (fresh.ModeName, second.GetCompletionTime()));
    }

    /// <summary>
    /// Four steps are asked for, more than any of the three limits allows. With a highest level of
    /// 1 the results are 1, 1, 1, 1; with 3 they are 1, 2, 3, 3.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    [InlineData(0)]
    public void Research_raises_the_available_level_one_step_at_a_time_up_to_the_kinds_highest_and_saves_each_step(int maxLevel)
    {
        // Only kind 2 gets another limit, in a copy of the content, so the shipped content shared
        // by other tests keeps its values.
        GameContent content = TestContent.Shipped with
        {
            Modes = TestContent.Shipped.Modes with
            {
                Modes = [.. TestContent.Shipped.Modes.Modes.Select(m => m.ModeIndex == 2 ? m with { MaxLevel = maxLevel } : m)],
            },
        };
        var game = ModeGame.NewGame(content);
        List<int> saved = game.Game.GameManager.saveInformation.CurrentAvailableModeLevel;

        for (int step = 1; step <= 4; step++)
        {
            game.Modes.IncreaseModeLevel(2);
            int expected = Math.Min(step, maxLevel);
            Assert.Equal(expected, game.Pool(2).AvailableLevel);
            Assert.Equal(expected, saved[2]);
        }
        // A step for one kind must leave the saved levels of the others at 0.
        Assert.All(saved.Where((_, i) => i != 2), level => Assert.Equal(0, level));
    }

    [Fact]
    public void A_restored_game_gives_each_kind_its_saved_available_level()
    {
        var game = ModeGame.NewGame();
        // The saved list is edited between the save and the restart, so the level can only have
        // come from the save and not from research in this game.
        game.Game.Restart(world => world.CurrentAvailableModeLevel[4] = 2);

        Assert.Equal(2, game.Pool(4).AvailableLevel);
        // Only the available level is restored to the ready copy; its current level stays 0 until
        // it is shown or activated.
        Assert.Equal(0, game.Pool(4).CurrentLevel);
        Assert.Equal(2, game.Pool(4).AvailableLevelOfKind);
        Assert.Equal(0, game.Pool(5).AvailableLevel);
    }

    [Fact]
    public void A_sector_at_its_limit_refuses_more_until_a_cancellation_completes_not_when_it_starts()
    {
        var game = ModeGame.NewGame();
        Sector sector = game.Sector(2);
        SectorPanel panel = game.Game.Host.MainScene.Screen.SectorPanel;
        int limit = game.Modes.CanAcceptModeAtSectorAtOneMoment;
        sector.OpenSector();

        var modes = new List<Mode>();
        // A different kind is used for each place, counting up from 0, so the limit must not
        // exceed the number of kinds.
        for (int kind = 0; kind < limit; kind++)
        {
            Assert.False(panel.ChekOnMaxAcceptedModes());
            modes.Add(game.StartActivation(kind, sector));
        }
        Assert.True(panel.ChekOnMaxAcceptedModes());
        // A mode takes its place as soon as its activation starts: none of these is in force yet.
        Assert.Equal(limit, sector.TotalActiveModesCounter);

        // Bringing them into force keeps the sector full and lets the cancellation start from an
        // active mode.
        foreach (Mode mode in modes)
            game.Complete(mode);
        modes[0].StartCancellation();
        // The cancelled mode still holds its place while its transition runs; were it freed here,
        // a further mode could start before the old one had gone.
        Assert.True(panel.ChekOnMaxAcceptedModes());

        game.Complete(modes[0]);
        Assert.False(panel.ChekOnMaxAcceptedModes());
        Assert.Equal(limit - 1, sector.TotalActiveModesCounter);
    }
}
