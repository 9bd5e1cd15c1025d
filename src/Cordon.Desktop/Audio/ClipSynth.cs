namespace Cordon.Desktop.Audio;

/// <summary>
/// Makes the game's sounds in code, so the game ships no recordings: a soft click, a sonar ping, a slow pad for
/// the music and short tones for the other effects (their pitch taken from the clip's name, so each differs).
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    public static float[] Make(string clip) => clip switch
    {
        "click" => Click(),
        "sonar" => Sonar(),
        "music" => Music(),
        _ => Tone(clip),
    };

    private static float[] Click()
    {
        var s = new float[(int)(SampleRate * 0.05)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            s[i] = MathF.Sin(2 * MathF.PI * 1800 * t) * MathF.Exp(-t * 90) * 0.5f;
        }
        return s;
    }

    private static float[] Sonar()
    {
        var s = new float[(int)(SampleRate * 1.2)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float attack = MathF.Min(1, t * 200);
            s[i] = MathF.Sin(2 * MathF.PI * 1046.5f * t) * attack * MathF.Exp(-t * 3.2f) * 0.45f;
        }
        return s;
    }

    /// <summary>Eight seconds of a quiet chord progression that loops without a click (each chord fades in and out).</summary>
    private static float[] Music()
    {
        float[][] chords =
        [
            [220.00f, 261.63f, 329.63f],
            [174.61f, 220.00f, 261.63f],
            [196.00f, 246.94f, 293.66f],
            [164.81f, 207.65f, 246.94f],
        ];
        const float chordSeconds = 2f;
        var s = new float[(int)(SampleRate * chordSeconds * chords.Length)];
        int per = (int)(SampleRate * chordSeconds);
        for (int c = 0; c < chords.Length; c++)
        {
            for (int i = 0; i < per; i++)
            {
                float t = i / (float)SampleRate;
                float envelope = MathF.Sin(MathF.PI * i / per);
                float v = 0;
                foreach (float f in chords[c])
                    v += MathF.Sin(2 * MathF.PI * f * t) + 0.3f * MathF.Sin(4 * MathF.PI * f * t);
                s[c * per + i] = v * envelope * 0.08f;
            }
        }
        return s;
    }

    private static float[] Tone(string clip)
    {
        int hash = 17;
        foreach (char ch in clip)
            hash = unchecked(hash * 31 + ch);
        float frequency = 300 + (uint)hash % 500;
        var s = new float[(int)(SampleRate * 0.6)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            s[i] = MathF.Sin(2 * MathF.PI * frequency * t) * MathF.Min(1, t * 50) * MathF.Exp(-t * 5) * 0.35f;
        }
        return s;
    }
}
