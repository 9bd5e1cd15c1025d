/*
 * Checks how the red overlay of the sector map pulses for an infection alarm and for a place
 * signal, and when it is given back to the damage fill. Each signal test builds a Fixture, which
 * wires a SectorMapSignalling to a real Scheduler, starts a signal and moves time on by hand in
 * small frames. The ping callback notes the scheduler time, so pulse starts can be compared with
 * exact moments. Fill, colour and CanChangeRedCountriesImg are then read while time stands still.
 */
using Cordon.Game.Content;
using Cordon.Game.Simulation;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

public sealed class SectorMapSignallingTests
{
    private static readonly Color Alarm = Color.FromHex("#FF3B30");
    private static readonly Color Place = Color.FromHex("#FFD54F");
    private static readonly Color Red = Color.FromHex("#B71C1CD9");

    // Fade-in: 10 steps of 0.04 s (25, 50 ... 225, then 230); fade-out: 12 steps of 0.05 s (210 ... 10, then 0).
    // A pulse thus lasts 1.0 s, less than the 1.2 s period.
    private static SignallingTuning Tuning(int alarms = 3, int places = 3, byte max = 230) => new()
    {
        AlarmColorSector = Alarm,
        SectorPlaceColor = Place,
        SectorRedColor = Red,
        DelayBetweenRedAlarmSeconds = 1.2f,
        AlarmAmount = alarms,
        PlaceSignalAmount = places,
        IncreasingSectorRedColorSpeed = 0.04f,
        IncreasingSectorRedColorDegree = 25,
        MaxIncreasedSectorRedColor = max,
        DecreasingSectorRedColorSpeed = 0.05f,
        DecreasingSectorRedColorDegree = 20,
        MinDecreaseSectorRedColor = 0,
    };

    private sealed class Fixture
    {
        public Fixture(SignallingTuning tuning, int images = 2)
        {
            var parent = new Node("RedImages");
            for (int i = 0; i < images; i++)
                parent.Add(new Image($"Red{i}") { Color = Red, FillDirection = FillDirection.FromBottom, FillAmount = 0 });
            // A child that is no Image must be skipped when the images are loaded: the collection
            // test expects just Red0 to Red2.
            parent.Add(new Node("NotAnImage"));
            // Both callbacks do their reading when they are called, so an Indicator set by an
            // object initialiser, after this constructor has run, still reaches the signalling.
            Signalling = new SectorMapSignalling(Scheduler, tuning, parent, () => Indicator, () => Pings.Add(Scheduler.Time));
            Signalling.LoadCountriesRedImages();
        }

        public Scheduler Scheduler { get; } = new();

        public SectorMapSignalling Signalling { get; }

        public float Indicator { get; set; }

        public List<double> Pings { get; } = [];

        public IReadOnlyList<Image> Images => Signalling.RedCountriesImagesList;

        /// <summary>Runs time forward in frames of about 1/100 s, as the host would.</summary>
        public void Run(double seconds)
        {
            // Rounding keeps the frame count right when the difference from RunTo is a hair off:
            // 49.9999 becomes 50 frames, where a plain cast would give 49.
            for (int i = 0, n = (int)Math.Round(seconds * 100); i < n; i++)
                Scheduler.Advance(0.01);
        }

        public void RunTo(double time) => Run(time - Scheduler.Time);

        /// <summary>
        /// Summed steps of 0.01 drift slightly from 1.2 or 2.4, so the times are rounded to six
        /// decimals. Distinct folds pings of one moment into one, so a test that cares about their
        /// number must look at Pings itself.
        /// </summary>
        public IEnumerable<double> PingMoments => Pings.Select(t => Math.Round(t, 6)).Distinct();
    }

    [Fact]
    public void The_overlay_collects_its_images_in_child_order_and_fills_them_all()
    {
        var f = new Fixture(Tuning(), images: 3);
        Assert.Equal(["Red0", "Red1", "Red2"], f.Images.Select(i => i.Name));
        f.Signalling.FillSectorsCountrieImageRedColor(0.37f);
        Assert.All(f.Images, i => Assert.Equal(0.37f, i.FillAmount));
    }

    [Fact]
    public void A_red_alarm_pulses_n_plus_one_times_one_period_apart_and_ends_empty()
    {
        // Three alarms in the tuning give four pulses. The last starts at 3.6 s and ends at about
        // 4.6 s, so 8 s leaves time for leftover work to show.
        var f = new Fixture(Tuning(alarms: 3));
        f.Signalling.StartSinalizationOnsetInfection();
        f.Run(8);

        Assert.Equal([0, 1.2, 2.4, 3.6], f.PingMoments);
        Assert.True(f.Signalling.EndSinalizationStatus);
        Assert.Equal(3, f.Signalling.CurrentAlarmAmount);
        Assert.True(f.Signalling.CanChangeRedCountriesImg);
        foreach (Image image in f.Images)
        {
            Assert.Equal(0, image.FillAmount);
            // #FF3B30 is 255, 59, 48. The images keep the alarm colour with alpha 250 and look
            // empty because their fill is 0.
            Assert.Equal(new Color(1, 59 / 255f, 48 / 255f, 250 / 255f), image.Color);
        }
        Assert.Equal(0, f.Scheduler.CountOf(f.Signalling));
    }

    [Fact]
    public void During_an_alarm_the_fill_ignores_the_damage_until_a_fade_out_ends()
    {
        var f = new Fixture(Tuning());
        f.Signalling.StartSinalizationOnsetInfection();
        // The fade-in ends at 0.4 s, so 0.5 s falls in the first fade-out, while the overlay is
        // still held.
        f.RunTo(0.5);
        f.Signalling.FillSectorsCountrieImageRedColor(0.3f);
        Assert.All(f.Images, i => Assert.Equal(1, i.FillAmount));

        // The first pulse has faded out by 1.0 s; the next one starts at 1.2 s.
        f.RunTo(1.1);
        f.Signalling.FillSectorsCountrieImageRedColor(0.3f);
        Assert.All(f.Images, i => Assert.Equal(0.3f, i.FillAmount));

        // Later pulses fill the images again but no longer hold the overlay: the damage shows through them.
        f.RunTo(1.25);
        Assert.All(f.Images, i => Assert.Equal(1, i.FillAmount));
        f.Signalling.FillSectorsCountrieImageRedColor(0.6f);
        Assert.All(f.Images, i => Assert.Equal(0.6f, i.FillAmount));
    }

    [Fact]
    public void A_second_alarm_in_the_same_run_gives_no_pulse_and_freezes_the_fill()
    {
        var f = new Fixture(Tuning(alarms: 2));
        f.Signalling.StartSinalizationOnsetInfection();
        f.Run(6);
        f.Signalling.FillSectorsCountrieImageRedColor(0.2f);
        f.Pings.Clear();

        f.Signalling.StartSinalizationOnsetInfection();
        f.Run(6);
        f.Signalling.FillSectorsCountrieImageRedColor(0.9f);

        Assert.Empty(f.Pings);
        Assert.False(f.Signalling.CanChangeRedCountriesImg);
        Assert.All(f.Images, i => Assert.Equal(0.2f, i.FillAmount));
        // A place signal cannot start on a held overlay either.
        f.Signalling.StartSinalizationSectorPlace();
        Assert.Empty(f.Pings);
    }

    [Fact]
    public void A_place_signal_pulses_m_times_and_then_shows_the_damage_in_sector_red()
    {
        // The place signal gives as many pulses as its tuning says, not one more as the alarm
        // does, and at its end takes the fill from Indicator, 0.42, without a call to the fill
        // method.
        var f = new Fixture(Tuning(places: 3)) { Indicator = 0.42f };
        f.Signalling.StartSinalizationSectorPlace();
        f.Run(6);

        Assert.Equal([0, 1.2, 2.4], f.PingMoments);
        Assert.Equal(3, f.Pings.Count);
        Assert.True(f.Signalling.CanChangeRedCountriesImg);
        Assert.All(f.Images, i =>
        {
            Assert.Equal(0.42f, i.FillAmount);
            Assert.Equal(Red, i.Color);
        });
    }

    [Fact]
    public void A_second_place_signal_pulses_once_and_none_starts_while_a_signal_holds_the_overlay()
    {
        var f = new Fixture(Tuning(places: 3));
        f.Signalling.StartSinalizationSectorPlace();
        f.RunTo(0.5);
        // This call comes in the middle of the first pulse and must change nothing: the ping count
        // still ends at 3.
        f.Signalling.StartSinalizationSectorPlace();
        f.Run(6);
        Assert.Equal(3, f.Pings.Count);

        f.Pings.Clear();
        f.Signalling.StartSinalizationSectorPlace();
        f.Run(6);
        Assert.Single(f.Pings);
        // The count goes on from the first signal's 3 instead of starting anew, so one more pulse
        // makes 4.
        Assert.Equal(4, f.Signalling.CurrentPlaceSinalizationAmount);
    }

    [Fact]
    public void A_pulse_jumps_to_the_signal_colour_then_fades_in_to_exactly_its_maximum_and_out_to_its_minimum()
    {
        var f = new Fixture(Tuning(alarms: 1), images: 1);
        Image image = f.Images[0];
        var alphas = new List<int> { SectorMapSignalling.To8Bit(image.Color.A) };
        f.Signalling.StartSinalizationOnsetInfection();
        // 115 frames cover 1.15 s, past the end of the pulse at 1.0 s but short of the next at 1.2
        // s. The alpha is read before each step, so the jump to 255 at time 0 is caught, and a
        // value is stored when it differs from the last.
        for (int i = 0; i < 115; i++)
        {
            int a = SectorMapSignalling.To8Bit(image.Color.A);
            if (a != alphas[^1])
                alphas.Add(a);
            f.Scheduler.Advance(0.01);
        }

        // 25 does not divide 230: the last fade-in step stops at 230, not 250.
        int[] fadeIn = [25, 50, 75, 100, 125, 150, 175, 200, 225, 230];
        // The last step reaches 0 and the end of the pulse sets the resting alpha in the same moment.
        int[] fadeOut = [210, 190, 170, 150, 130, 110, 90, 70, 50, 30, 10];
        Assert.Equal([217, 255, .. fadeIn, .. fadeOut, 250], alphas);
        Assert.Equal(new Color(1, 59 / 255f, 48 / 255f, 250 / 255f), image.Color);
    }

    [Fact]
    public void A_fade_in_with_a_maximum_of_zero_never_gives_the_overlay_back()
    {
        var f = new Fixture(Tuning(places: 1, max: 0));
        f.Signalling.StartSinalizationSectorPlace();
        // A whole pulse normally takes 1.0 s, so 4 s is long enough to tell a held overlay from a
        // slow one.
        f.Run(4);
        f.Signalling.FillSectorsCountrieImageRedColor(0.5f);
        Assert.False(f.Signalling.CanChangeRedCountriesImg);
        Assert.All(f.Images, i => Assert.Equal(1, i.FillAmount));
    }

    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(-0.3f, 0)]
    [InlineData(1.7f, 255)]
    [InlineData(59 / 255f, 59)]
    public void Colour_channels_become_8_bit_by_clamping_and_rounding_halves_to_even(float channel, int expected) =>
        Assert.Equal(expected, SectorMapSignalling.To8Bit(channel));
}
