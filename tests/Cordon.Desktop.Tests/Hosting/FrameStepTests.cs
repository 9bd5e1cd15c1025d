/*
 * Pins FrameStep.Clamp to the range 0 to 0.25 seconds: values inside pass unchanged, longer ones
 * and positive infinity become 0.25, negatives and NaN become 0.
 */
using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class FrameStepTests
{
    [Theory]
    [InlineData(1 / 60.0, 1 / 60.0)]
    [InlineData(0.25, 0.25)]
    [InlineData(0.2500001, 0.25)]
    [InlineData(3600, 0.25)]
    [InlineData(0, 0)]
    [InlineData(-0.5, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, 0.25)]
    public void A_frame_moves_time_by_its_real_length_up_to_a_quarter_second(double elapsed, double expected) =>
        Assert.Equal(expected, FrameStep.Clamp(elapsed));
}
