using Cordon.Game.Research;

namespace Cordon.Game.Tests.Research;

/// <summary>Which research a new game opens, and what each completion opens next.</summary>
public sealed class ResearchOpeningTests
{
    [Fact]
    public void A_new_game_opens_the_first_research_of_every_sequence_open_at_the_start_and_nothing_else()
    {
        var game = ResearchGame.NewGame();

        Assert.Equal([0, 20, 29, 39, 45, 48, 52, 65], game.OpenNotStarted);
        Assert.Equal([0, 4, 7, 9, 12, 13, 14, 18], game.Manager.ResearchsSequenceList.Where(s => s.IsAvailableAtStartSequence).Select(s => s.ResearchSequenceIndex));
        Assert.All(game.Manager.ResearchsSequenceList.Select((s, k) => (s, k)), p => Assert.Equal(p.k, p.s.ResearchSequenceIndex));
        Assert.Equal(80, game.Units.Count);
    }

    [Theory]
    [InlineData(0, new[] { 1 }, -1)] // inside a chain: the next one
    [InlineData(21, new[] { 22, 23 }, -1)] // the laboratory opens its next stage from a middle research
    [InlineData(4, new[] { 5 }, 1)] // the end of a vaccine sequence opens the next vaccine sequence
    [InlineData(14, new[] { 15 }, 3)]
    [InlineData(19, new int[0], -1)] // after the last vaccine sequence nothing
    [InlineData(32, new[] { 33 }, 5)] // the end of another chain opens the sequence it names
    [InlineData(44, new[] { 69 }, 19)] // ... in another section too
    [InlineData(38, new int[0], -1)] // ... or nothing when it names none
    [InlineData(22, new int[0], -1)] // a laboratory chain ends typed as vaccine research, beyond the vaccine chain: nothing
    public void A_completion_opens_what_follows_it(int researchIndex, int[] opened, int openedSequence)
    {
        var game = ResearchGame.NewGame();
        int[] before = [.. game.OpenNotStarted.Where(i => i != researchIndex)];
        int[] openSequences = [.. game.Manager.ResearchsSequenceList.Where(s => s.IsAvailableAtStartSequence).Select(s => s.ResearchSequenceIndex)];

        game.Research(researchIndex);

        Assert.Equal(opened, game.OpenNotStarted.Except(before));
        Assert.Equal(openedSequence < 0 ? [] : [openedSequence],
            game.Manager.ResearchsSequenceList.Where(s => s.IsAvailableAtStartSequence).Select(s => s.ResearchSequenceIndex).Except(openSequences));
    }

    [Fact]
    public void Opening_a_research_again_after_its_sequence_was_opened_twice_keeps_the_look_of_a_research_already_started()
    {
        var game = ResearchGame.NewGame();
        ResearchUnit lastMedicine = game.CompleteUnseen(44);
        Assert.True(game.Unit(69).IsNextOpenResearch);
        ResearchUnit firstOfChain = game.StartShown(69);

        game.ShowSectionOf(lastMedicine);

        Assert.True(lastMedicine.IsResearched);
        Assert.Equal("running", game.TileOf(firstOfChain).Look);
        Assert.True(firstOfChain.IsAtProgress);
        Assert.Single(game.Game.Notices.Researches);
    }

    [Fact]
    public void Opening_a_sequence_opens_its_first_research_and_shows_it_open_but_touches_no_other()
    {
        var game = ResearchGame.NewGame();
        ResearchSequence sequence = game.Sequence(1);
        Assert.Equal("locked", game.TileOf(sequence.ResearchUnitsList[0]).Look);

        sequence.GetAccessToThisSequence();
        sequence.GetAccessToThisSequence();

        Assert.True(sequence.IsAvailableAtStartSequence);
        Assert.Equal("open", game.TileOf(sequence.ResearchUnitsList[0]).Look);
        Assert.Equal("locked", game.TileOf(sequence.ResearchUnitsList[1]).Look);
        Assert.False(sequence.ResearchUnitsList[1].IsNextOpenResearch);
    }
}
