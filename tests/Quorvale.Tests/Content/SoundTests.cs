/*
 * Checks the game's audio at the level of samples: loudness, soft edges, seamless loops and the
 * mixer's limits. The clips are read directly, and only the mixer test needs a running stage.
 */
namespace Quorvale.Tests;

public class SoundTests
{
    private static readonly AudioClip[] Voices = [.. Takeaway.Customers.SelectMany(guest => guest.OrderDialogues.Concat(guest.ReceiveDialogues))];

    /// <summary>
    /// The loudest sample regardless of sign. An empty span throws, so an empty clip fails its
    /// test.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples) => samples.ToArray().Max(Math.Abs);

    [Fact]
    public void Every_effect_and_voice_is_audible_leaves_headroom_and_starts_and_ends_softly()
    {
        // The sorted list must equal the enum, so each type has one entry and no type has two.
        Assert.Equal(Enum.GetValues<SoundType>(), Sounds.Library.Select(entry => entry.SoundType).Order());
        Assert.All(Sounds.Library.Select(entry => entry.Clip!).Concat(Voices), clip =>
        {
            Assert.InRange(Peak(clip.Samples), 0.05f, 0.6f);
            Assert.InRange(Peak(clip.Samples[..20]), 0, 0.03f);
            Assert.InRange(Peak(clip.Samples[^20..]), 0, 0.01f);
        });
    }

    [Fact]
    public void Loops_close_without_a_click() => Assert.All([Music.Cafe, Sounds.MachineHum], clip =>
    {
        float[] seam = [.. clip.Samples[^200..], .. clip.Samples[..200]];
        // The second difference measures how sharply the wave bends. The loop joins between
        // seam[199] and seam[200], and bends[i] is centred on seam[i + 1], so entries 197 to 201
        // surround the join.
        var bends = Enumerable.Range(1, seam.Length - 2).Select(i => Math.Abs(seam[i - 1] - 2 * seam[i] + seam[i + 1])).ToList();

        Assert.InRange(Peak(clip.Samples), 0.05f, 0.6f);
        Assert.InRange(bends[197..202].Max(), 0, 0.002f);
    });

    [Fact]
    public void The_mix_never_clips_and_a_switched_off_group_is_silent()
    {
        using var stage = new Stage();
        var (mixer, clip, block) = (stage.App.Audio, Sounds.Library[0].Clip!, new float[2048]);
        var source = stage.Root.Attach(new AudioSource { Group = "Effects" });
        mixer.IsAudible = clip.Samples.Length > 0;
        // Thirty copies at full volume would add up far beyond 1, so the mixer has to hold them
        // down.
        for (var i = 0; i < 30; i++) source.PlayOneShot(clip, volume: 1);

        mixer.Mix(block);
        Assert.InRange(Peak(block), 0.9f, 0.999f);

        mixer.Group("Effects").Decibels = MixerGroup.Silence;
        mixer.Mix(block);
        // Only the second block after the switch is judged, which leaves the first free to fade
        // out.
        mixer.Mix(block);
        Assert.Equal(0, Peak(block));
    }
}
