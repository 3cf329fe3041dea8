namespace Quorvale.Content;

/// <summary>Adds notes to a sound. Each starts and ends softly, and one that runs past the end comes in again at the start.</summary>
public readonly struct Synth(float[] samples)
{
    /// <summary>Partials as (multiple of the pitch, level). Higher ones die sooner.</summary>
    public static readonly (double, double)[] Bell = [(1, 1), (2, 0.28), (3.01, 0.1), (4.2, 0.04)];

    public static readonly (double, double)[] Marimba = [(1, 1), (3.9, 0.12)];

    /// <summary>Strings in slightly detuned pairs, like a hammered dulcimer's.</summary>
    public static readonly (double, double)[] Santur = [(1, 0.6), (1.003, 0.4), (2, 0.32), (2.005, 0.2), (3, 0.16), (4.01, 0.07), (5, 0.03)];

    public static readonly (double, double)[] Soft = [(1, 1), (2, 0.2)];

    private const int Rate = AudioClip.SampleRate;

    public static AudioClip Clip(string name, double seconds, Action<Synth> compose) => new(name, (float)seconds, samples => compose(new Synth(samples)));

    /// <summary>The pitch of a note, counted in semitones from middle C.</summary>
    public static double Note(double semitones) => 261.63 * Math.Pow(2, semitones / 12);

    /// <param name="glide">The factor by which the pitch has changed at the end.</param>
    public void Strike((double Multiple, double Level)[] timbre, double at, double pitch, double seconds, double level, double glide = 1, double attack = 0.008)
    {
        foreach (var (multiple, share) in timbre)
        {
            var (phase, fade) = (0.0, 1.0);
            var decay = Math.Exp(-(3.5 + multiple) / (seconds * Rate));
            Add(at, seconds, attack, t => Math.Sin(phase += Math.Tau * pitch * multiple * double.Lerp(1, glide, t) / Rate) * (fade *= decay) * share * level);
        }
    }

    /// <summary>Notes one after another.</summary>
    public void Run((double, double)[] timbre, double step, double seconds, double level, params double[] semitones)
    {
        for (var i = 0; i < semitones.Length; i++) Strike(timbre, i * step, Note(semitones[i]), seconds, level);
    }

    /// <summary>Soft noise that swells and dies.</summary>
    public void Rustle(double at, double seconds, double level, double brightness)
    {
        var (state, smooth) = (0x2545F491u, 0.0);
        Add(at, seconds, attack: 0.01,
            t => (smooth += (((state = state * 1664525 + 1013904223) / 2147483648.0 - 1) - smooth) * brightness) * (1 - t) * (1 - t) * level);
    }

    /// <summary>A sung vowel: the harmonics near its two formants are the loud ones.</summary>
    public void Syllable(double at, double seconds, double pitch, double glide, (double Low, double High) vowel, double level)
    {
        for (var harmonic = 1; harmonic * pitch < 3000; harmonic++)
        {
            var (hertz, phase) = (harmonic * pitch, 0.0);
            var weight = (0.5 / harmonic + Near(hertz, vowel.Low) + 0.35 * Near(hertz, vowel.High)) * level;
            Add(at, seconds, attack: 0.025,
                t => Math.Sin(phase += Math.Tau * hertz * double.Lerp(1, glide, t) / Rate) * Math.Sin(Math.PI * Math.Sqrt(t)) * weight);
        }

        static double Near(double hertz, double formant) => Math.Exp(-Math.Pow((hertz - formant) / 220, 2));
    }

    /// <summary>A steady tone through the whole sound, of a whole number of cycles so that it loops without a seam.</summary>
    public void Drone(double pitch, double level)
    {
        var cycles = Math.Round(pitch * samples.Length / Rate);
        for (var i = 0; i < samples.Length; i++) samples[i] += (float)(Math.Sin(Math.Tau * cycles * i / samples.Length) * level);
    }

    /// <param name="wave">The next sample, given the fraction of the note that has passed.</param>
    private void Add(double at, double seconds, double attack, Func<double, double> wave)
    {
        var (start, length) = ((int)(at * Rate), (int)(seconds * Rate));
        for (var i = 0; i < length; i++)
        {
            var edges = Math.Min(1, i / (attack * Rate)) * Math.Min(1, (length - i) / (0.02 * Rate));
            samples[(start + i) % samples.Length] += (float)(wave((double)i / length) * edges);
        }
    }
}
