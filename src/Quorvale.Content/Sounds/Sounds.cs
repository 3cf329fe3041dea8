/*
 * Synthesises the sound effects, the machine hum and the characters' voices. Library and
 * MachineHum are made once, as static fields, whereas Ordering and Thanking make new clips at each
 * call. A clip's stated length has to cover its last note, since Synth wraps whatever runs over
 * round to the start.
 */
using static Quorvale.Content.Synth;

namespace Quorvale.Content;

/// <summary>The effects. They share the music's key, so they never clash with it.</summary>
public static class Sounds
{
    /// <summary>
    /// Run starts its notes one step apart, so a clip must last (notes - 1) x step + one note:
    /// ZoneUnlock has five notes, and 4 x 0.08 + 0.9 = 1.22 fits into 1.3.
    /// </summary>
    public static readonly SoundEntry[] Library =
    [
        Varied(SoundType.ItemPickup, 0.16, s => s.Strike(Marimba, 0, Note(14), 0.15, 0.3, glide: 1.5)),
        Varied(SoundType.ItemDrop, 0.16, s => s.Strike(Marimba, 0, Note(9), 0.15, 0.32, glide: 0.7)),
        Varied(SoundType.PayMoney, 0.14, s => s.Strike(Bell, 0, Note(26), 0.13, 0.13)),
        Varied(SoundType.ButtonClick, 0.08, s => s.Strike(Marimba, 0, Note(19), 0.07, 0.2)),
        Varied(SoundType.TrashDrop, 0.3, s =>
        {
            s.Strike(Soft, 0, Note(-10), 0.25, 0.35, glide: 0.6);
            s.Rustle(0, 0.25, 0.3, brightness: 0.2);
        }),
        Varied(SoundType.RewardItemPop, 0.22, s => s.Strike(Soft, 0, Note(9), 0.2, 0.35, glide: 2.4)),
        Fixed(SoundType.MoneyCollect, 0.55, s => s.Run(Bell, 0.07, 0.45, 0.17, 26, 33)),
        Fixed(SoundType.ZoneUnlock, 1.3, s => s.Run(Santur, 0.08, 0.9, 0.17, 2, 9, 14, 18, 21)),
        Fixed(SoundType.ZoneUpgrade, 1.1, s => s.Run(Bell, 0.07, 0.75, 0.14, 14, 18, 21, 26, 30)),
        Fixed(SoundType.WorkerZoneUnlock, 1.2, s => s.Run(Santur, 0.12, 0.8, 0.19, 9, 9, 14, 21)),
        Fixed(SoundType.RewardItemReceived, 1.3, s => s.Run(Bell, 0.09, 1, 0.15, 21, 26, 30, 33)),
        Fixed(SoundType.CharacterSpin, 1.2, s => s.Run(Marimba, 0.09, 0.2, 0.18, 2, 4, 6, 9, 11, 14, 16, 18, 21, 23, 26)),
        Fixed(SoundType.CustomerNormal, 0.8, s => s.Run(Bell, 0.16, 0.6, 0.15, 21, 18)),
        Fixed(SoundType.CustomerVIP, 1.3, s => s.Run(Bell, 0.14, 0.85, 0.16, 14, 21, 18, 26)),
    ];

    /// <summary>A low purr with a little bubbling on top.</summary>
    public static readonly AudioClip MachineHum = Clip("MachineHum", 2, s =>
    {
        s.Drone(Note(-22), 0.035);
        s.Drone(Note(-10), 0.02);
        // Over two seconds this rounds to 298 cycles and the drone above to 294, so the two beat
        // against each other four times in the clip.
        s.Drone(Note(-10) + 2, 0.012);
        // Adding 20 takes the pitches from other Speckle values than the timing, so that the two
        // do not move together.
        for (var i = 0; i < 9; i++)
            s.Strike(Soft, i * 0.22 + Patterns.Speckle(i) * 0.1, 300 + 260 * Patterns.Speckle(i + 20), 0.09, 0.025, glide: 1.6, attack: 0.02);
    });

    private static readonly (double, double) Ah = (750, 1200), Eh = (520, 1900), Ee = (320, 2300), Oh = (480, 900);

    /// <summary>Wordless greetings that rise like a question, for a voice of some pitch.</summary>
    public static AudioClip[] Ordering(double pitch) => [Say(pitch, (Ah, 1), (Ah, 1.2)), Say(pitch, (Eh, 1.1), (Oh, 1), (Ee, 1.3))];

    /// <summary>Wordless thanks that fall contentedly.</summary>
    public static AudioClip[] Thanking(double pitch) => [Say(pitch, (Eh, 1.35), (Ee, 1.1)), Say(pitch, (Ah, 1.25), (Ah, 1.4), (Oh, 1.05))];

    private static AudioClip Say(double pitch, params ((double, double) Vowel, double Tone)[] syllables) => Clip("Voice", syllables.Length * 0.14 + 0.08, s =>
    {
        // The last syllable is held for 0.2 instead of 0.13. Of two, it starts at 0.14 and ends at
        // 0.34, within the clip's 0.36.
        foreach (var (i, (vowel, tone)) in syllables.Index())
            s.Syllable(i * 0.14, i == syllables.Length - 1 ? 0.2 : 0.13, pitch * tone, glide: 1.06, vowel, 0.06);
    });

    private static SoundEntry Fixed(SoundType type, double seconds, Action<Synth> compose) => new(type, Clip($"{type}", seconds, compose));

    /// <summary>
    /// The flag is set on a copy of the entry, which keeps the type and clip that Fixed gave it.
    /// </summary>
    private static SoundEntry Varied(SoundType type, double seconds, Action<Synth> compose) => Fixed(type, seconds, compose) with { RandomizePitch = true };
}
