/*
 * Compares the text in the windows with the language table after posting messages to a quiet game.
 * No test advances the clock, because the text is set as soon as a message gets a window. Messages
 * fill the windows in posting order, so the first is read at index 0.
 */
using Cordon.Game.Shell;

namespace Cordon.Game.Tests.Notices;

/// <summary>What each kind of notice says: table entries joined as they stand, with nothing put in between.</summary>
public sealed class NoticeTextsTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so window 0 is free every time.
    /// </summary>
    private readonly NoticesGame _game = new();

    [Fact]
    public void The_english_notices_read_as_sentences()
    {
        _game.Research("Vaccine release");
        _game.Day(7);
        _game.SectorNotice(0, 1);

        Assert.Equal("Research “Vaccine release” complete!", _game.Text(0));
        Assert.Equal("Day 7", _game.Text(1));
        Assert.Equal("The infection has reached North America", _game.Text(2));
        Assert.All([0, 1, 2], i => Assert.Equal("View", _game.Ui.Get<Cordon.Platform.Ui.Label>($"Notices/PopUpWindow{i}/FollowButton/FollowButtonTable").Text));
    }

    /// <summary>
    /// Message 1 uses entry 2, while messages 2 to 9 use their index plus 4, so message 2 reads
    /// entry 6.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 6)]
    [InlineData(3, 7)]
    [InlineData(4, 8)]
    [InlineData(5, 9)]
    [InlineData(6, 10)]
    [InlineData(7, 11)]
    [InlineData(8, 12)]
    [InlineData(9, 13)]
    public void A_sector_notice_joins_its_entry_and_the_sector_name(int messageIndex, int entry)
    {
        _game.SectorNotice(12, messageIndex);

        Assert.Equal(_game.Table.popUpWindow[entry] + _game.Table.sectorsName[12], _game.Text(0));
        Assert.Equal(POP_UP_WINDOW_MESSAGE_TYPE.START_INFECTION_AT_SECTOR, _game.Manager.PopUpWindowsList[0].PopUpWindowMessageType);
    }

    /// <summary>
    /// The values just outside the accepted range of 1 to 9.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_sector_notice_outside_the_nine_messages_is_refused(int messageIndex) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _game.SectorNotice(0, messageIndex));

    [Theory]
    [InlineData(1, "Day 1")]
    [InlineData(10, "Day 10")]
    [InlineData(1234, "Day 1234")]
    public void The_day_number_is_written_in_plain_decimals(int day, string expected)
    {
        _game.Day(day);
        Assert.Equal(expected, _game.Text(0));
    }
}
