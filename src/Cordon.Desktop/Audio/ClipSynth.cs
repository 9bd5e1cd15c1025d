using Cordon.Game.Shell;

namespace Cordon.Desktop.Audio;

/// <summary>
/// Makes the game's sounds in code, so the game ships no recordings: a soft click, a sonar ping, a slow pad that
/// loops for the music, and for the ten open-sector sounds short scenes that grow from calm to tense as a region
/// is hit harder. Everything is deterministic (the noise comes from a fixed seed per clip), starts and ends in
/// silence (the music instead loops without a seam), and is scaled to a modest peak so that no clip is loud.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    /// <summary>Seconds of the music before it repeats.</summary>
    public const int MusicSeconds = 16;

    /// <summary>The loudest sample of any clip; the music and the ambience stay well below full scale.</summary>
    public const float MaxPeak = 0.5f;

    private const double Tau = 2 * Math.PI;

    /// <summary>Whether <paramref name="clip"/> is one of the game's own sounds (any other name gets a plain soft tone).</summary>
    public static bool Knows(string clip) => clip switch
    {
        SoundClips.Click or SoundClips.Sonar or SoundClips.Music or SoundClips.Healthy or SoundClips.CityAndCough
            or SoundClips.Call or SoundClips.Polyclinic or SoundClips.Ambulance or SoundClips.Ventilator or SoundClips.Mess
            or SoundClips.Defibrillator or SoundClips.Operation or SoundClips.End => true,
        _ => false,
    };

    /// <summary>The mono samples of <paramref name="clip"/>, from -1 to 1, at <see cref="SampleRate"/>.</summary>
    public static float[] Make(string clip) => clip switch
    {
        SoundClips.Click => Click(),
        SoundClips.Sonar => Sonar(),
        SoundClips.Music => Music(),
        SoundClips.Healthy => Healthy(),
        SoundClips.CityAndCough => CityAndCough(),
        SoundClips.Call => Call(),
        SoundClips.Polyclinic => Polyclinic(),
        SoundClips.Ambulance => Ambulance(),
        SoundClips.Ventilator => Ventilator(),
        SoundClips.Mess => Mess(),
        SoundClips.Defibrillator => Defibrillator(),
        SoundClips.Operation => Operation(),
        SoundClips.End => End(),
        _ => Tone(clip),
    };

    /// <summary>A short, rounded tick: a high partial that dies at once over a softer body.</summary>
    private static float[] Click()
    {
        var s = Buffer(0.045);
        Partial(s, 0, 0.045, 1500, 1, attack: 0.001, decay: 110);
        Partial(s, 0, 0.045, 620, 0.7, attack: 0.0015, decay: 70);
        return Finish(s, 0.3f, fadeOut: 0.01);
    }

    /// <summary>One clear ping that rings out, with two fainter echoes.</summary>
    private static float[] Sonar()
    {
        var s = Buffer(1.7);
        foreach (var (delay, gain) in new[] { (0.0, 1.0), (0.34, 0.3), (0.68, 0.1) })
        {
            Partial(s, delay, 1.7 - delay, 880, gain, attack: 0.008, decay: 3.2);
            Partial(s, delay, 1.7 - delay, 1760, gain * 0.18, attack: 0.008, decay: 7);
        }
        return Finish(s, 0.34f, fadeOut: 0.2);
    }

    /// <summary>
    /// Four soft chords (A minor, F, C, G), each fading into the next and the last into the first. Every partial
    /// makes a whole number of turns in <see cref="MusicSeconds"/>, so the end joins the start without a seam.
    /// </summary>
    private static float[] Music()
    {
        double[][] chords =
        [
            [110.00, 164.81, 261.63, 329.63, 493.88],
            [87.31, 174.61, 261.63, 329.63, 440.00],
            [130.81, 196.00, 261.63, 329.63, 293.66],
            [98.00, 196.00, 246.94, 293.66, 329.63],
        ];
        int n = SampleRate * MusicSeconds;
        // One turn of a sine over the loop; a partial of k turns reads it at (k * i) mod n, exactly periodic.
        var sine = new float[n];
        for (int i = 0; i < n; i++)
            sine[i] = (float)Math.Sin(Tau * i / n);

        var s = new float[n];
        var weight = new float[n];
        double slot = n / (double)chords.Length;
        for (int c = 0; c < chords.Length; c++)
        {
            // A raised-cosine window two slots wide, centred on the chord's slot and wrapped round the loop:
            // neighbouring windows always add up to one, so the pad never dips between chords.
            for (int i = 0; i < n; i++)
            {
                double d = i / slot - c - 0.5;
                d -= chords.Length * Math.Floor((d + chords.Length / 2.0) / chords.Length);
                double w = Math.Abs(d) < 1 ? Math.Cos(Math.PI * d / 2) : 0;
                weight[i] = (float)(w * w);
            }
            for (int k = 0; k < chords[c].Length; k++)
            {
                int turns = (int)Math.Round(chords[c][k] * MusicSeconds);
                float level = k == 0 ? 0.8f : 0.55f;
                // The note, a slightly detuned twin (a slow chorus; each note beats at its own rate, so the pad
                // shimmers instead of pumping) and two quiet overtones.
                AddNote(s, sine, weight, turns, turns + 1 + (k + c) % 4, level);
            }
        }
        // A slow swell, two breaths per loop.
        for (int i = 0; i < n; i++)
            s[i] *= 0.85f + 0.15f * sine[2L * i % n];
        Normalise(s, 0.28f);
        return s;
    }

    /// <summary>
    /// Adds a note of a whole number of turns over the loop, its detuned twin and its second and third overtones,
    /// read from the one-turn table.
    /// </summary>
    private static void AddNote(float[] s, float[] sine, float[] weight, int turns, int twinTurns, float level)
    {
        int n = s.Length, note = 0, twin = 0, second = 0, third = 0;
        for (int i = 0; i < n; i++)
        {
            s[i] += level * weight[i] * (sine[note] + 0.35f * sine[twin] + 0.22f * sine[second] + 0.06f * sine[third]);
            note = Turn(note + turns, n);
            twin = Turn(twin + twinTurns, n);
            second = Turn(second + 2 * turns, n);
            third = Turn(third + 3 * turns, n);
        }
    }

    private static int Turn(int at, int n) => at >= n ? at - n : at;

    /// <summary>All is well: a light bell arpeggio in C major.</summary>
    private static float[] Healthy()
    {
        var s = Buffer(2.6);
        double[] notes = [392.00, 523.25, 659.25, 783.99];
        for (int i = 0; i < notes.Length; i++)
            Bell(s, 0.05 + i * 0.32, 2.0, notes[i], 1.0 - i * 0.08);
        return Finish(s, 0.32f, fadeOut: 0.35);
    }

    /// <summary>A far-off city's hum, with a cough or two somewhere in it.</summary>
    private static float[] CityAndCough()
    {
        var s = Buffer(2.8);
        var rng = new Noise(2);
        Hiss(s, 0, 2.8, rng, 0.5, cutoff: 320, attack: 0.5, release: 0.7);
        Hiss(s, 0, 2.8, rng, 0.12, cutoff: 1400, attack: 0.8, release: 0.8);
        foreach (double at in new[] { 0.9, 1.12, 2.0 })
            Burst(s, at, 0.16, rng, 0.9, low: 280, high: 1100, decay: 22);
        return Finish(s, 0.3f, fadeOut: 0.4);
    }

    /// <summary>A phone rings twice, softly: two notes trilling.</summary>
    private static float[] Call()
    {
        var s = Buffer(2.4);
        foreach (double start in new[] { 0.05, 1.05 })
        {
            const double length = 0.7, trill = 1 / 16.0;
            for (double t = 0; t < length; t += trill)
            {
                double f = (int)(t / trill) % 2 == 0 ? 880 : 1108.73;
                Partial(s, start + t, trill + 0.05, f, 1, attack: 0.006, decay: 18);
            }
        }
        return Finish(s, 0.26f, fadeOut: 0.3);
    }

    /// <summary>The waiting room's three-note chime, over the murmur of the room.</summary>
    private static float[] Polyclinic()
    {
        var s = Buffer(3.0);
        Bell(s, 0.05, 1.6, 659.25, 1.0);
        Bell(s, 0.5, 1.6, 523.25, 0.95);
        Bell(s, 0.95, 2.0, 392.00, 0.9);
        Hiss(s, 0, 3.0, new Noise(4), 0.18, cutoff: 500, attack: 0.4, release: 0.8);
        return Finish(s, 0.32f, fadeOut: 0.5);
    }

    /// <summary>An ambulance passing a few streets away: the two-tone siren swells and fades.</summary>
    private static float[] Ambulance()
    {
        double seconds = 3.2;
        var s = Buffer(seconds);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)SampleRate;
            // Half a second on each tone, with a short glide between them.
            double x = t / 0.5 % 2;
            double glide = Math.Clamp((x < 1 ? x : x - 1) / 0.08, 0, 1);
            double from = x < 1 ? 587.33 : 739.99, to = x < 1 ? 739.99 : 587.33;
            double f = to + (from - to) * (1 - glide);
            phase += Tau * f / SampleRate;
            double near = Math.Sin(Math.PI * t / seconds);
            s[i] = (float)(near * near * (Math.Sin(phase) + 0.18 * Math.Sin(3 * phase)));
        }
        LowPass(s, 1800);
        return Finish(s, 0.2f, fadeOut: 0.3);
    }

    /// <summary>A ventilator breathes in and out twice; a monitor beeps once.</summary>
    private static float[] Ventilator()
    {
        double seconds = 3.0;
        var s = Buffer(seconds);
        var breath = new float[s.Length];
        var rng = new Noise(6);
        for (int i = 0; i < breath.Length; i++)
        {
            double t = i / (double)SampleRate;
            double cycle = Math.Sin(Math.PI * (t % 1.4) / 1.4);
            breath[i] = (float)(rng.Next() * cycle * cycle);
        }
        LowPass(breath, 900);
        LowPass(breath, 900);
        Add(s, breath, 1.6);
        Partial(s, 1.45, 0.3, 1046.5, 0.35, attack: 0.005, decay: 20);
        return Finish(s, 0.3f, fadeOut: 0.35);
    }

    /// <summary>A crowded ward: murmuring voices, a trolley, monitors beeping out of step.</summary>
    private static float[] Mess()
    {
        double seconds = 3.0;
        var s = Buffer(seconds);
        var rng = new Noise(7);
        var murmur = new float[s.Length];
        for (int i = 0; i < murmur.Length; i++)
        {
            double t = i / (double)SampleRate;
            double talk = 0.6 + 0.4 * Math.Sin(Tau * 3.3 * t) * Math.Sin(Tau * 1.7 * t + 1);
            murmur[i] = (float)(rng.Next() * talk);
        }
        BandPass(murmur, 250, 1200);
        Add(s, murmur, 1.4);
        double[] beeps = [0.2, 0.55, 0.8, 1.3, 1.45, 1.9, 2.3, 2.45];
        double[] pitches = [987.77, 830.61, 1174.66, 987.77, 880.00, 1108.73, 830.61, 1174.66];
        for (int i = 0; i < beeps.Length; i++)
            Partial(s, beeps[i], 0.2, pitches[i], 0.28, attack: 0.004, decay: 24);
        return Finish(s, 0.32f, fadeOut: 0.4);
    }

    /// <summary>A defibrillator charges with a rising whine, gives its shock, and the monitor answers.</summary>
    private static float[] Defibrillator()
    {
        double seconds = 3.0;
        var s = Buffer(seconds);
        double phase = 0;
        for (int i = 0; i < (int)(1.3 * SampleRate); i++)
        {
            double t = i / (double)SampleRate;
            double f = 450 * Math.Pow(4, t / 1.3);
            phase += Tau * f / SampleRate;
            s[i] += (float)(0.16 * Math.Min(1, t / 0.2) * Math.Sin(phase));
        }
        // The shock: a deep thump that drops in pitch, and a dull knock.
        double thump = 0;
        int start = (int)(1.45 * SampleRate);
        for (int i = start; i < s.Length; i++)
        {
            double t = (i - start) / (double)SampleRate;
            thump += Tau * (45 + 60 * Math.Exp(-t * 18)) / SampleRate;
            s[i] += (float)(Math.Sin(thump) * Math.Exp(-t * 9) * Math.Min(1, t / 0.004));
        }
        Burst(s, 1.45, 0.12, new Noise(8), 0.4, low: 60, high: 600, decay: 40);
        Partial(s, 2.3, 0.4, 1046.5, 0.3, attack: 0.005, decay: 14);
        return Finish(s, 0.38f, fadeOut: 0.3);
    }

    /// <summary>An operation: the heart monitor beeps quickly over the low hum of the theatre.</summary>
    private static float[] Operation()
    {
        double seconds = 3.0;
        var s = Buffer(seconds);
        Partial(s, 0, seconds, 55, 0.35, attack: 0.4, decay: 0);
        Partial(s, 0, seconds, 110, 0.2, attack: 0.4, decay: 0);
        Hiss(s, 0, seconds, new Noise(9), 0.12, cutoff: 1200, attack: 0.3, release: 0.5);
        for (double at = 0.15; at < seconds - 0.3; at += 0.58)
            Partial(s, at, 0.25, 1046.5, 0.6, attack: 0.004, decay: 16);
        return Finish(s, 0.34f, fadeOut: 0.35);
    }

    /// <summary>The worst: two slow beeps, then one long quiet tone over a dark, uneasy chord.</summary>
    private static float[] End()
    {
        double seconds = 3.6;
        var s = Buffer(seconds);
        foreach (double f in new[] { 110.00, 130.81, 155.56 })
            Partial(s, 0, seconds, f, 0.22, attack: 0.6, decay: 0.3);
        Partial(s, 0.1, 0.3, 880, 0.5, attack: 0.004, decay: 12);
        Partial(s, 0.95, 0.3, 880, 0.5, attack: 0.004, decay: 12);
        Partial(s, 1.8, seconds - 1.8, 880, 0.32, attack: 0.01, decay: 0.6);
        return Finish(s, 0.3f, fadeOut: 0.8);
    }

    /// <summary>Any other clip: a short soft tone whose pitch comes from its name.</summary>
    private static float[] Tone(string clip)
    {
        int hash = 17;
        foreach (char ch in clip)
            hash = unchecked(hash * 31 + ch);
        var s = Buffer(0.6);
        Partial(s, 0, 0.6, 300 + (uint)hash % 500, 1, attack: 0.02, decay: 5);
        return Finish(s, 0.3f, fadeOut: 0.1);
    }

    private static float[] Buffer(double seconds) => new float[(int)Math.Round(seconds * SampleRate)];

    /// <summary>A sine from <paramref name="start"/> for <paramref name="length"/> seconds: a linear attack, then an exponential decay (per second).</summary>
    private static void Partial(float[] s, double start, double length, double frequency, double gain, double attack, double decay)
    {
        int from = (int)Math.Round(start * SampleRate);
        int to = Math.Min(s.Length, from + (int)Math.Round(length * SampleRate));
        for (int i = Math.Max(0, from); i < to; i++)
        {
            double t = (i - from) / (double)SampleRate;
            double envelope = Math.Min(1, t / attack) * Math.Exp(-t * decay);
            s[i] += (float)(gain * envelope * Math.Sin(Tau * frequency * t));
        }
    }

    /// <summary>A soft bell: the note with a quiet, quickly fading inharmonic partial above it.</summary>
    private static void Bell(float[] s, double start, double length, double frequency, double gain)
    {
        Partial(s, start, length, frequency, gain, attack: 0.004, decay: 2.6);
        Partial(s, start, length, frequency * 2.01, gain * 0.25, attack: 0.004, decay: 5);
        Partial(s, start, length, frequency * 2.76, gain * 0.08, attack: 0.003, decay: 9);
    }

    /// <summary>Low-passed noise with a slow fade in and out.</summary>
    private static void Hiss(float[] s, double start, double length, Noise rng, double gain, double cutoff, double attack, double release)
    {
        int from = (int)Math.Round(start * SampleRate);
        var n = new float[Math.Min(s.Length - from, (int)Math.Round(length * SampleRate))];
        for (int i = 0; i < n.Length; i++)
        {
            double t = i / (double)SampleRate;
            n[i] = (float)(rng.Next() * Math.Min(1, t / attack) * Math.Min(1, (length - t) / release));
        }
        LowPass(n, cutoff);
        LowPass(n, cutoff);
        for (int i = 0; i < n.Length; i++)
            s[from + i] += (float)(gain * n[i] * 3);
    }

    /// <summary>A short burst of band-passed noise (a cough, a knock).</summary>
    private static void Burst(float[] s, double start, double length, Noise rng, double gain, double low, double high, double decay)
    {
        int from = (int)Math.Round(start * SampleRate);
        var n = new float[Math.Min(s.Length - from, (int)Math.Round(length * SampleRate))];
        for (int i = 0; i < n.Length; i++)
        {
            double t = i / (double)SampleRate;
            n[i] = (float)(rng.Next() * Math.Min(1, t / 0.006) * Math.Exp(-t * decay));
        }
        BandPass(n, low, high);
        for (int i = 0; i < n.Length; i++)
            s[from + i] += (float)(gain * n[i] * 3);
    }

    private static void Add(float[] s, float[] layer, double gain)
    {
        for (int i = 0; i < s.Length && i < layer.Length; i++)
            s[i] += (float)(gain * layer[i]);
    }

    /// <summary>A one-pole low-pass filter, in place.</summary>
    private static void LowPass(float[] s, double cutoff)
    {
        double a = 1 - Math.Exp(-Tau * cutoff / SampleRate);
        double y = 0;
        for (int i = 0; i < s.Length; i++)
        {
            y += a * (s[i] - y);
            s[i] = (float)y;
        }
    }

    /// <summary>A gentle band-pass: the twice low-passed signal less its own lower band.</summary>
    private static void BandPass(float[] s, double low, double high)
    {
        LowPass(s, high);
        LowPass(s, high);
        double a = 1 - Math.Exp(-Tau * low / SampleRate);
        double y = 0;
        for (int i = 0; i < s.Length; i++)
        {
            y += a * (s[i] - y);
            s[i] -= (float)y;
        }
    }

    /// <summary>Fades the clip's edges to silence (so it never starts or stops with a pop) and scales it to <paramref name="peak"/>.</summary>
    private static float[] Finish(float[] s, float peak, double fadeOut)
    {
        int fadeIn = Math.Min(s.Length, (int)(0.003 * SampleRate));
        for (int i = 0; i < fadeIn; i++)
            s[i] *= i / (float)fadeIn;
        int fade = Math.Min(s.Length, (int)(fadeOut * SampleRate));
        for (int i = 0; i < fade; i++)
        {
            double x = i / (double)fade;
            s[s.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * x));
        }
        Normalise(s, peak);
        return s;
    }

    private static void Normalise(float[] s, float peak)
    {
        float max = 0;
        foreach (float v in s)
            max = Math.Max(max, Math.Abs(v));
        if (max == 0)
            return;
        float scale = peak / max;
        for (int i = 0; i < s.Length; i++)
            s[i] *= scale;
    }

    /// <summary>White noise from -1 to 1 off a fixed seed (xorshift), the same every time.</summary>
    private sealed class Noise(uint seed)
    {
        private uint _state = seed * 2654435761u + 1;

        public double Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (double)uint.MaxValue * 2 - 1;
        }
    }
}
