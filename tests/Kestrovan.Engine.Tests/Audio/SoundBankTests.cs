/*
 * Checks that a sound bank makes clips on demand, shares them and guards its names. Beep supplies
 * small recipes that can report each run, so sharing shows up as a count: none after Add, and one
 * for each entry after warming, however many threads asked.
 */
using Kestrovan.Engine.Audio;

namespace Kestrovan.Engine.Tests.Audio;

public class SoundBankTests
{
    // A plain beep, counting how often it is made.
    private static Func<string, AudioClip> Beep(double pitch, Action? made = null) => name =>
    {
        made?.Invoke();
        return new ClipBuilder().Add(new Layer { Length = 0.1, Gain = 1, Envelope = Envelope.Hit(0.02), Pitch = pitch }).Build(name);
    };

    [Fact]
    public void Each_clip_is_made_once_on_first_use_and_shared_even_when_warmed_on_all_cores()
    {
        var bank = new SoundBank();
        int made = 0;
        // Recipes may run on several threads during WarmUp, so the count needs Interlocked; a
        // plain increment could lose a run and fall short of 16.
        var entries = Enumerable.Range(0, 16).Select(i => bank.Add($"beep_{i}", Beep(400 + 40 * i, () => Interlocked.Increment(ref made)))).ToList();
        Assert.Equal(0, made);

        // Four warm-ups go over the same 16 entries at once, and must still cause 16 runs, not 64.
        Parallel.For(0, 4, _ => bank.WarmUp());
        var first = entries.Select(e => e.Clip).ToList();

        Assert.Equal(16, made);
        Assert.Equal(first, entries.Select(e => e.Clip));
        Assert.Equal(entries.Select(e => e.Name), first.Select(c => c.Name));
        Assert.Equal(entries, bank.Entries);
    }

    [Fact]
    public void Making_a_clip_afresh_gives_the_same_samples_without_replacing_the_shared_one()
    {
        var bank = new SoundBank();
        var entry = bank.Add("noise", name => new ClipBuilder()
            .Add(new Layer { Wave = Waveform.Noise, Length = 0.2, Gain = 1, Envelope = Envelope.Hit(0.05), Seed = 7 })
            .Build(name));

        // Make is called before Clip is first read, so this also shows that a fresh clip does not
        // become the shared one.
        var fresh = entry.Make();

        Assert.NotSame(entry.Clip, fresh);
        Assert.Equal(entry.Clip.Samples, fresh.Samples);
    }

    [Fact]
    public void Unknown_and_repeated_names_are_refused_clearly()
    {
        var bank = new SoundBank();
        bank.Add("click", Beep(2000));
        bank.Add("chime", Beep(880));

        // The message must quote the misspelt name and list the known ones in the order they were
        // added.
        var unknown = Assert.Throws<ArgumentException>(() => bank.Entry("clik"));
        Assert.Contains("'clik'", unknown.Message);
        Assert.Contains("click, chime", unknown.Message);
        var repeated = Assert.Throws<ArgumentException>(() => bank.Add("click", Beep(100)));
        Assert.Contains("already", repeated.Message);
        Assert.Throws<ArgumentException>(() => bank.Add(" ", Beep(100)));
        Assert.True(bank.Contains("chime"));
        Assert.False(bank.Contains("clik"));
        Assert.Equal(2, bank.Entries.Count);
    }
}
