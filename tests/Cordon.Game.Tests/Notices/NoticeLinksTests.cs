/*
 * Follows a notice by its button in a game whose links lead to the scene's real panels, then
 * checks that the matching panel is active. Each test queues one notice, which therefore takes
 * window 0, and waits until it is fully faded in before pressing.
 */
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Notices;

/// <summary>Following a notice in the real main scene opens the panel it speaks of.</summary>
public sealed class NoticeLinksTests
{
    private readonly NoticesGame _game = new(sceneLinks: true);

    [Fact]
    public void Following_a_day_notice_opens_the_world_summary()
    {
        _game.Day(3);
        _game.Advance(NoticesGame.FullAt + 0.001);

        Assert.True(_game.Press(0, "FollowButton"));

        Assert.True(_game.Ui.Find("Panels/TotalGameInfoPanel")!.ActiveInHierarchy);
    }

    [Fact]
    public void Following_a_research_notice_opens_the_research_window()
    {
        _game.Research("Sample collection");
        _game.Advance(NoticesGame.FullAt + 0.001);

        Assert.True(_game.Press(0, "FollowButton"));

        Node window = _game.Ui.Find("Panels/ResearchPanel")!;
        Assert.True(window.ActiveInHierarchy);
    }
}
