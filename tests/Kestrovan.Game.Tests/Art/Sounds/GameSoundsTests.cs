/*
 * Judges the game's sounds by measuring their samples. The theories take their names from the bank
 * itself, so a new sound is checked as soon as it is listed, and the facts compare the gun shots
 * by content, length and Brightness and tie the typed members to the bank's own clip objects.
 */
using Kestrovan.Engine.Audio;
using Kestrovan.Game.Art.Sounds;

namespace Kestrovan.Game.Tests.Art.Sounds;

public class GameSoundsTests
{
    public static TheoryData<string> AllNames => new(GameSounds.Bank.Entries.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_below_full_scale_of_a_sensible_length_and_without_edge_clicks(string name)
    {
        var clip = GameSounds.Bank.Entry(name).Clip;
        var s = clip.Samples;
        double sum = 0;
        float peak = 0;
        foreach (float v in s)
        {
            sum += v * v;
            peak = Math.Max(peak, Math.Abs(v));
        }

        Assert.Equal(name, clip.Name);
        // The root mean square is taken over the whole clip, so a lone click doesn't count as
        // sound: one sample of 0.9 among 44,100 gives about 0.004.
        Assert.True(Math.Sqrt(sum / s.Length) > 0.01, $"{name} is nearly silent");
        Assert.True(peak <= 0.99f, $"{name} peaks at {peak}");
        bool music = name.EndsWith("_music", StringComparison.Ordinal);
        // Limits in seconds. Only the name's ending makes a clip music, so a loop with another
        // name must still fit into 4 seconds.
        var (min, max) = music ? (20.0, 90.0) : (0.03, 4.0);
        Assert.InRange(clip.Length, min, max);
        if (music) Assert.True(clip.IsLoop, $"{name} should loop");
        // In a loop the last sample is followed by the first, so only the step between them
        // matters: 0.30 to 0.28 passes. A clip played once meets silence at both ends and must be
        // near zero there.
        if (clip.IsLoop)
            Assert.True(Math.Abs(s[^1] - s[0]) < 0.05f, $"{name} jumps {s[^1] - s[0]} across its loop seam");
        else
            Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f, $"{name} starts at {s[0]} and ends at {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Making_a_clip_again_gives_the_same_samples(string name)
    {
        var entry = GameSounds.Bank.Entry(name);
        // Make builds the clip anew, so it is compared by content and any noise in it has to be
        // repeatable; Clip must be the same object on each request.
        Assert.True(entry.Make().Samples.SequenceEqual(entry.Clip.Samples), $"{name} differs between builds");
        Assert.Same(entry.Clip, GameSounds.Bank.Entry(name).Clip);
    }

    [Fact]
    public void Each_gun_has_its_own_shot_and_the_guns_keep_their_character()
    {
        string[] guns = ["M1911", "MP5", "Shotgun", "AK47", "M4", "FNP", "Sniper"];
        var shots = guns.ToDictionary(g => g, GameSounds.GunShot);

        // j starts after i, so each pair is compared once: 21 pairs for the 7 guns.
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
    public void An_unknown_gun_is_refused_with_the_guns_listed()
    {
        var gun = Assert.Throws<ArgumentException>(() => GameSounds.GunShot("Glock"));
        Assert.Contains("Sniper", gun.Message);
        Assert.False(GameSounds.TryGunShot("Knife", out _));
    }

    [Fact]
    public void The_typed_members_hand_out_the_bank_clips_of_their_names()
    {
        Assert.Same(GameSounds.Bank.Entry("zombie_hurt").Clip, GameSounds.ZombieHurt);
        Assert.Same(GameSounds.Bank.Entry("shot_AK47").Clip, GameSounds.GunShot("AK47"));
        // Step counts from 0 and the clip names from 1, so index 1 is "step_snow_2".
        Assert.Same(GameSounds.Bank.Entry("step_snow_2").Clip, GameSounds.Step(snow: true, 1));
        Assert.Equal(["zombie_groan_1", "zombie_groan_2", "zombie_groan_3"], GameSounds.ZombieGroans.Select(c => c.Name));
        // A fixed count, to be changed whenever a sound is added or removed.
        Assert.Equal(42, GameSounds.Bank.Entries.Count);
    }

    // Zero crossings per second: a rough measure of how bright a sound is.
    private static double Brightness(AudioClip clip)
    {
        var s = clip.Samples;
        // Zero counts as not negative, so -0.1, 0, 0.1 is one crossing. A steady 1000 Hz tone
        // gives about 2000 a second.
        int crossings = 0;
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        return crossings / clip.Length;
    }
}
