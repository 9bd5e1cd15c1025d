using Cordon.Desktop.Input;

namespace Cordon.Desktop.Tests.Input;

public sealed class QuickClickDetectorTests
{
    /// <summary>
    /// Frames separated by spaces, each "library:stream". The library's letters: P pressed, R released, D held down,
    /// o the pointer is off the window. The stream: + a press, - a release. The result has one mark per frame:
    /// x where a missed click is reported, . elsewhere.
    /// </summary>
    [Theory]
    [InlineData(":+-", "x")]                        // press and release before one frame: the library saw nothing
    [InlineData(":+- :", "x.")]                     // reported once, not again in the next frame
    [InlineData(":+ :-", ".x")]                     // the stream saw the press a frame before the library polled both
    [InlineData("PD:+ D: R:-", "...")]              // a held click the library saw whole
    [InlineData(":+ PD:- R:", "...")]               // the stream a frame ahead of the library's press
    [InlineData("PD:+ R: :-", "...")]               // the library's release a frame ahead of the stream's
    [InlineData("P:+-", ".")]                       // the library saw the press: the click is its own
    [InlineData("o:+-", ".")]                       // a click on another program beside the window
    [InlineData("o:+ :-", "..")]                    // pressed beside the window, released over it
    [InlineData(":- :+-", ".x")]                    // a release without its press is no click
    [InlineData(":+-+- :", "x.")]                   // two clicks inside one frame make one
    public void A_click_is_reported_missed_only_when_the_library_never_saw_it(string frames, string expected)
    {
        var detector = new QuickClickDetector();
        string result = "";
        foreach (string frame in frames.Split(' '))
        {
            string library = frame[..frame.IndexOf(':')];
            bool[] stream = frame[(frame.IndexOf(':') + 1)..].Select(c => c == '+').ToArray();
            var button = new LibraryButton(library.Contains('P'), library.Contains('R'), library.Contains('D'));
            result += detector.Missed(button, cursorOnWindow: !library.Contains('o'), stream) ? "x" : ".";
        }

        Assert.Equal(expected, result);
    }
}
