/*
 * Tests the synthesised clips, taking their names from Synth.Names so that a newly listed sound is
 * covered without a change here. One theory measures level, peak, length and edges from the
 * samples, and another compares a fresh Build with the shared clip from Get. The remaining tests
 * compare the gun shots with each other and check how unknown names are refused.
 */
using Kestrovan.Engine.Audio;

namespace Kestrovan.Engine.Tests.Audio;

public class SynthTests
{
    public static TheoryData<string> AllNames => new(Synth.Names);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_below_full_scale_of_a_sensible_length_and_without_edge_clicks(string name)
    {
        var clip = Synth.Get(name);
        var s = clip.Samples;
        double sum = 0;
        float peak = 0;
        foreach (float v in s)
        {
            // The squares go into a root mean square, which shows overall loudness where the peak
            // could come from a single loud sample.
            sum += v * v;
            peak = Math.Max(peak, Math.Abs(v));
        }

        Assert.Equal(name, clip.Name);
        Assert.True(Math.Sqrt(sum / s.Length) > 0.01, $"{name} is nearly silent");
        Assert.True(peak <= 0.99f, $"{name} peaks at {peak}");
        bool music = name.EndsWith("_music", StringComparison.Ordinal);
        // Limits in seconds: a name ending in _music must last 20 to 90, any other 0.03 to 4.
        var (min, max) = music ? (20.0, 90.0) : (0.03, 4.0);
        Assert.InRange(clip.Length, min, max);
        if (music) Assert.True(clip.IsLoop, $"{name} should loop");
        // A loop runs from its last sample straight into its first, so the step between them is
        // what would click. A clip played once meets silence at both ends, so each end must be
        // close to zero.
        if (clip.IsLoop)
            Assert.True(Math.Abs(s[^1] - s[0]) < 0.05f, $"{name} jumps {s[^1] - s[0]} across its loop seam");
        else
            Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f, $"{name} starts at {s[0]} and ends at {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Making_a_clip_again_gives_the_same_samples(string name)
    {
        var fresh = Synth.Build(name);
        // The comparison is exact, so a recipe using unseeded randomness would fail.
        Assert.True(fresh.Samples.SequenceEqual(Synth.Get(name).Samples), $"{name} differs between builds");
        Assert.Same(Synth.Get(name), Synth.Get(name));
    }

    [Fact]
    public void Each_gun_has_its_own_shot_and_the_guns_keep_their_character()
    {
        string[] guns = ["M1911", "MP5", "Shotgun", "AK47", "M4", "FNP", "Sniper"];
        var shots = guns.ToDictionary(g => g, Synth.GunShot);

        // Starting j after i compares each pair once: 21 pairs for 7 guns.
        for (int i = 0; i < guns.Length; i++)
            for (int j = i + 1; j < guns.Length; j++)
                Assert.False(shots[guns[i]].Samples.SequenceEqual(shots[guns[j]].Samples), $"{guns[i]} and {guns[j]} sound the same");
        // The shotgun booms darker than the pistol snaps; the SMG's shot is short enough to
        // repeat at its rate; the sniper's crack rolls on longest.
        Assert.True(Brightness(shots["Shotgun"]) < Brightness(shots["M1911"]));
        Assert.True(shots["MP5"].Length < shots["M1911"].Length);
        Assert.Equal("Sniper", guns.MaxBy(g => shots[g].Length));
    }

    [Fact]
    public void Unknown_names_are_refused_with_the_known_ones_listed()
    {
        var sound = Assert.Throws<ArgumentException>(() => Synth.Get("explosoin"));
        Assert.Contains("explosion", sound.Message);
        var gun = Assert.Throws<ArgumentException>(() => Synth.GunShot("Glock"));
        Assert.Contains("Sniper", gun.Message);
        Assert.False(Synth.TryGet("explosoin", out _));
    }

    // Zero crossings per second: a rough measure of how bright a sound is.
    private static double Brightness(AudioClip clip)
    {
        var s = clip.Samples;
        int crossings = 0;
        // A sample of exactly zero counts as positive: 0.2, 0, 0.1 has no crossing, while 0.2,
        // -0.1, 0 has two.
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        // Dividing by the length lets shots of different lengths be compared.
        return crossings / clip.Length;
    }
}
