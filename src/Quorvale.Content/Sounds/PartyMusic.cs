/*
 * Composes the party tune as a single clip, bar by bar. Tune walks through Bars, has Rhythm lay
 * down bass and percussion from the bar's bass degree, then adds the melody on top. Degrees are
 * looked up in Music.Scale, so this tune shares its key with the cafe's.
 */
using static Quorvale.Content.Synth;

namespace Quorvale.Content;

/// <summary>A quick six-eight to dance to: santur and marimba over a goblet drum and clapping hands.</summary>
public static class PartyMusic
{
    private const double Beat = 0.17;

    /// <summary>Dancers keep time with this.</summary>
    public const double BarSeconds = 6 * Beat;

    /// <summary>Written as the cafe's own tune is.</summary>
    private static readonly (int Bass, string Melody)[] Bars =
    [
        (1, "5.58.8"), (1, "8765.5"), (4, "6.68.6"), (1, "5.43.."),
        (2, "4.46.4"), (1, "3.35.3"), (5, "234432"), (1, "1.35.."),
        (4, "8.8876"), (1, "5.58.."), (2, "9.9876"), (5, "7.65.."),
        (4, "6.8654"), (1, "3.5432"), (5, "2.5567"), (1, "8.58.."),
    ];

    /// <summary>
    /// Bars must stay above this field: static fields are set in textual order, and the length is
    /// read from Bars, 16 bars of 1.02 seconds making 16.32.
    /// </summary>
    public static readonly AudioClip Tune = Clip("PartyMusic", Bars.Length * BarSeconds, synth =>
    {
        foreach (var (bar, (bass, melody)) in Bars.Index())
        {
            var start = bar * BarSeconds;
            Rhythm(synth, start, Music.Scale[bass - 1]);
            foreach (var (beat, degree) in melody.Index().Where(note => note.Item != '.'))
            {
                // '5' minus '1' is 4, and Scale[4] is 9 semitones, so a melody may hold only the
                // digits 1 to 9 and dots.
                var (at, note) = (start + beat * Beat, Music.Scale[degree - '1']);
                synth.Strike(Santur, at, Note(note), 0.9, beat % 3 == 0 ? 0.13 : 0.1);
                synth.Strike(bar < Bars.Length / 2 ? Marimba : Bell, at, Note(note + 12), 0.35, 0.04);
            }
        }
    });

    private static void Rhythm(Synth synth, double start, int root)
    {
        // The bass plays two octaves under the root, then on beat 3 a fifth above that, as -24 + 7
        // is -17.
        synth.Strike(Soft, start, Note(root - 24), 0.8, 0.15, attack: 0.015);
        synth.Strike(Soft, start + 3 * Beat, Note(root - 17), 0.6, 0.12, attack: 0.015);
        foreach (var beat in (int[])[0, 4]) synth.Strike(Soft, start + beat * Beat, 120, 0.2, 0.13, glide: 0.55);
        foreach (var beat in (int[])[2, 5]) synth.Strike(Marimba, start + beat * Beat, Note(root - 5), 0.2, 0.06);
        foreach (var beat in (double[])[1.5, 2, 5]) synth.Rustle(start + beat * Beat, 0.05, 0.05, brightness: 0.7);
        synth.Rustle(start + 3 * Beat, 0.12, 0.16, brightness: 0.4);
    }
}
