using static Quorvale.Content.Synth;

namespace Quorvale.Content;

/// <summary>A calm tune in a lilting six-eight: santur over a soft bass and a hand drum.</summary>
public static class Music
{
    private const double Beat = 0.36;
    private const int BeatsInBar = 6;

    /// <summary>Semitones from middle C of the degrees 1 to 9 of D major.</summary>
    internal static readonly int[] Scale = [2, 4, 6, 7, 9, 11, 13, 14, 16];

    /// <summary>Each bar is its bass note and six beats of melody, by degree; a dot lets the last note ring.</summary>
    private static readonly (int Bass, string Melody)[] Bars =
    [
        (1, "5..345"), (1, "8..6.5"), (4, "6..456"), (5, "5....."),
        (1, "3..123"), (4, "4.65.4"), (5, "3.2.32"), (1, "1....."),
        (4, "6.8.86"), (1, "5.8..."), (2, "9.8.65"), (5, "6.5..."),
        (4, "4.6.54"), (1, "3.5.43"), (5, "2.3.42"), (1, "1....."),
    ];

    public static readonly AudioClip Cafe = Clip("CafeMusic", Bars.Length * BeatsInBar * Beat, synth =>
    {
        foreach (var (bar, (bass, melody)) in Bars.Index())
        {
            var (start, root) = (bar * BeatsInBar * Beat, Scale[bass - 1]);
            synth.Strike(Soft, start, Note(root - 24), 2.6, 0.13, attack: 0.05);
            synth.Strike(Santur, start + 2 * Beat, Note(root - 12), 1.4, 0.04);
            synth.Strike(Santur, start + 4 * Beat, Note(root - 5), 1.4, 0.035);
            synth.Strike(Soft, start, 95, 0.25, 0.09, glide: 0.7);
            synth.Rustle(start + 3 * Beat, 0.09, 0.05, brightness: 0.3);
            synth.Rustle(start + 5 * Beat, 0.07, 0.03, brightness: 0.3);
            foreach (var (beat, degree) in melody.Index().Where(note => note.Item != '.'))
            {
                var pitch = Note(Scale[degree - '1']);
                synth.Strike(Santur, start + beat * Beat, pitch, 1.9, beat % 3 == 0 ? 0.12 : 0.09, attack: 0.012);
                synth.Strike(Soft, start + (beat + 1.5) * Beat, pitch, 1.2, 0.018, attack: 0.04);
            }
        }
    });
}
