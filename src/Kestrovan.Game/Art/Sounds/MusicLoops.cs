/*
 * Writes two 16-bar tunes as tables of chords and notes and renders each into a looping clip. Menu
 * and Mission fill a Score, whose methods turn bar and beat into seconds through At and add
 * instrument layers to one of three equally long loops: pads with bass, arpeggio with melody, and
 * drums. Score.Build comes last, as it echoes the second loop and then mixes all three. Bars and
 * beats count from 0, and pitches are MIDI numbers, where 12 is an octave.
 */
using Kestrovan.Engine.Audio;

namespace Kestrovan.Game.Art.Sounds;

/// <summary>
/// The menu and mission music: short scores in minor keys, rendered as seamless loops (every
/// note's tail at the end wraps round to the start).
/// </summary>
internal static class MusicLoops
{
    /// <summary>
    /// The note tables and the 16-step bass pattern in Mission are written for this value too (16
    /// steps of 0.25 beat fill 4 beats), so it cannot be changed alone.
    /// </summary>
    private const int BeatsPerBar = 4;

    /// <summary>One bar of harmony: the pad's chord and the bass root.</summary>
    private readonly record struct Bar(int[] Chord, int Root);

    /// <summary>A melody note: bar, beat within the bar, length in beats, MIDI note.</summary>
    private readonly record struct Note(int Bar, double Beat, double Beats, int Midi);

    /// <summary>Slow and wistful, in A minor: pad, arpeggio, soft drums, and a melody in the second half.</summary>
    public static AudioClip Menu(string name)
    {
        // Chords are voiced so that neighbours share notes: from am to f only 64 moves, to 65. The
        // lowest chord note is therefore not always the root (f has 57 at the bottom but root 41),
        // which is why the bass root is given apart.
        Bar am = new([57, 60, 64], 45), f = new([57, 60, 65], 41), c = new([55, 60, 64], 48),
            g = new([55, 59, 62], 43), dm = new([57, 62, 65], 38), e = new([56, 59, 64], 40);
        Bar[] bars = [am, f, c, g, am, f, dm, e, am, f, c, g, am, f, dm, e];
        Note[] melody =
        [
            new(8, 0, 2, 76), new(8, 2, 1, 74), new(8, 3, 1, 72),
            new(9, 0, 2, 72), new(9, 2, 2, 69),
            new(10, 0, 1, 67), new(10, 1, 1, 72), new(10, 2, 2, 76),
            new(11, 0, 4, 74),
            new(12, 0, 2, 76), new(12, 2, 1, 79), new(12, 3, 1, 76),
            new(13, 0, 2, 77), new(13, 2, 1, 76), new(13, 3, 1, 74),
            new(14, 0, 2, 74), new(14, 2, 1, 72), new(14, 3, 1, 71),
            new(15, 0, 2, 68), new(15, 2, 2, 71),
        ];
        var score = new Score(76, bars.Length);
        score.Harmony(bars, padGain: 0.22, bassGain: 0.42, bassEveryBeats: 2);
        score.Arpeggio(bars, gain: 0.16, fromBar: 0);
        score.Melody(melody, gain: 0.26);
        // The first four bars have no drums, and the snare waits for bar 8, where the melody
        // starts; each pass of the loop thins out again at bar 0.
        for (int bar = 4; bar < bars.Length; bar++)
        {
            score.Drum(bar, 0, Instruments.Kick(0, 0.5));
            score.Drum(bar, 2, Instruments.Kick(0, 0.4));
            // Hat gives a single layer, so the brackets wrap it into the sequence that Drum takes.
            // Seeds 600 to 603 vary the hats within a bar and repeat from bar to bar.
            for (int beat = 0; beat < BeatsPerBar; beat++) score.Drum(bar, beat + 0.5, [Instruments.Hat(0, 0.06, false, 600 + beat)]);
            if (bar >= 8) score.Drum(bar, 3, Instruments.Snare(0, 0.16, 610 + bar));
        }
        return score.Build(name, echoBeats: 0.75);
    }

    /// <summary>Driving and tense, in D minor: a running bass, full drums, a lead in the second half.</summary>
    public static AudioClip Mission(string name)
    {
        Bar dm = new([50, 53, 57], 38), bb = new([50, 53, 58], 34), c = new([48, 52, 55], 36),
            gm = new([50, 55, 58], 43), a = new([49, 52, 57], 33);
        Bar[] bars = [dm, dm, bb, c, dm, dm, gm, a, dm, dm, bb, c, dm, dm, gm, a];
        Note[] lead =
        [
            new(8, 0, 1, 74), new(8, 1, 1, 77), new(8, 2, 1, 76), new(8, 3, 1, 74),
            new(9, 0, 2, 81), new(9, 2, 2, 77),
            new(10, 0, 1, 77), new(10, 1, 1, 74), new(10, 2, 1, 70), new(10, 3, 1, 74),
            new(11, 0, 2, 76), new(11, 2, 2, 72),
            new(12, 0, 1, 74), new(12, 1, 1, 77), new(12, 2, 1, 76), new(12, 3, 1, 74),
            new(13, 0, 1, 81), new(13, 1, 1, 82), new(13, 2, 2, 81),
            new(14, 0, 1, 79), new(14, 1, 1, 77), new(14, 2, 1, 74), new(14, 3, 1, 70),
            new(15, 0, 2, 73), new(15, 2, 2, 76),
        ];
        // Sixteenths of the running bass: 1 plays the root, 2 the octave, 0 rests.
        int[] pattern = [1, 0, 1, 1, 0, 1, 0, 2, 1, 0, 1, 1, 0, 2, 1, 0];
        var score = new Score(100, bars.Length);
        // A bassGain of 0 makes Harmony skip its own bass, because the pattern below plays the
        // bass line instead.
        score.Harmony(bars, padGain: 0.16, bassGain: 0, bassEveryBeats: 4);
        score.Arpeggio(bars, gain: 0.1, fromBar: 4);
        score.Melody(lead, gain: 0.24);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            // At 100 bpm a step lasts 0.15 s and its note is held for 0.2 beat, 0.12 s, which
            // keeps repeated notes apart. Step 7 holds a 2, so in a dm bar it plays 38 + 12 = 50
            // at beat 1.75.
            for (int step = 0; step < pattern.Length; step++)
                if (pattern[step] > 0)
                    score.Bass(bar, step * 0.25, 0.2, bars[bar].Root + (pattern[step] == 2 ? 12 : 0), 0.42);
            score.Drum(bar, 0, Instruments.Kick(0, 0.7));
            score.Drum(bar, 2, Instruments.Kick(0, 0.6));
            score.Drum(bar, 2.75, Instruments.Kick(0, 0.45));
            score.Drum(bar, 1, Instruments.Snare(0, 0.32, 700 + bar));
            score.Drum(bar, 3, Instruments.Snare(0, 0.32, 720 + bar));
            for (int half = 0; half < BeatsPerBar * 2; half++)
            {
                // The open hat takes the last eighth, beat 3.5, of every second bar: 1, 3, 5 and
                // on to 15.
                bool open = half == 7 && bar % 2 == 1;
                score.Drum(bar, half * 0.5, [Instruments.Hat(0, half % 2 == 0 ? 0.09 : 0.06, open, 740 + half)]);
            }
            // Bars 7 and 15 end in a fill: with the snare already on beat 3, these hits make four
            // sixteenths that lead into bar 8 or back to the loop's start. Their seeds are 773 to
            // 775, clear of those used above.
            if (bar % 8 == 7)
                foreach (double beat in new[] { 3.25, 3.5, 3.75 }) score.Drum(bar, beat, Instruments.Snare(0, 0.22, 760 + (int)(beat * 4)));
        }
        return score.Build(name, echoBeats: 0.75);
    }

    /// <summary>Places notes on beats of a loop, in separate buses mixed at the end.</summary>
    private sealed class Score(double bpm, int barCount)
    {
        private readonly double beat = 60 / bpm;
        /// <summary>
        /// The beat length is worked out again because a field initialiser cannot read another
        /// instance field. For Mission it gives 0.6 * 4 * 16 = 38.4 seconds. All three builders
        /// need the same length so that their tails wrap at the same point.
        /// </summary>
        private readonly ClipBuilder harmony = new(60 / bpm * BeatsPerBar * barCount, loop: true);
        private readonly ClipBuilder echoed = new(60 / bpm * BeatsPerBar * barCount, loop: true);
        private readonly ClipBuilder drums = new(60 / bpm * BeatsPerBar * barCount, loop: true);

        private double At(int bar, double beatInBar) => (bar * BeatsPerBar + beatInBar) * beat;

        /// <summary>
        /// bassEveryBeats must be above 0 when bassGain is, or the inner loop would not advance.
        /// With 2, as in Menu, the root sounds on beats 0 and 2 for 1.8 beats each.
        /// </summary>
        public void Harmony(Bar[] bars, double padGain, double bassGain, int bassEveryBeats)
        {
            for (int bar = 0; bar < bars.Length; bar++)
            {
                foreach (int midi in bars[bar].Chord)
                    harmony.Add(Instruments.Pad(At(bar, 0), BeatsPerBar * beat, midi, padGain));
                if (bassGain > 0)
                    for (int b = 0; b < BeatsPerBar; b += bassEveryBeats)
                        Bass(bar, b, bassEveryBeats * 0.9, bars[bar].Root, bassGain);
            }
        }

        public void Bass(int bar, double beatInBar, double beats, int midi, double gain) =>
            harmony.Add(Instruments.Bass(At(bar, beatInBar), beats * beat, midi, gain));

        /// <summary>Eighth notes up and down the chord, an octave above the pad.</summary>
        public void Arpeggio(Bar[] bars, double gain, int fromBar)
        {
            int[] order = [0, 1, 2, 1];
            for (int bar = fromBar; bar < bars.Length; bar++)
                for (int eighth = 0; eighth < BeatsPerBar * 2; eighth++)
                {
                    // Eight eighths run through the order twice; over am (57, 60, 64) they play
                    // 69, 72, 76, 72 and again. Off-beat eighths are softer, at 0.7 of the gain.
                    int midi = bars[bar].Chord[order[eighth % order.Length]] + 12;
                    echoed.Add(Instruments.Pluck(At(bar, eighth * 0.5), midi, eighth % 2 == 0 ? gain : gain * 0.7));
                }
        }

        public void Melody(Note[] notes, double gain)
        {
            foreach (var n in notes)
                echoed.Add(Instruments.Lead(At(n.Bar, n.Beat), n.Beats * beat * 0.95, n.Midi, gain));
        }

        public void Drum(int bar, double beatInBar, IEnumerable<Layer> hit)
        {
            // A hit is written as if it began at 0 and is moved here. Adding to layer.At, rather
            // than replacing it, keeps the spacing between the layers of one hit, and the with
            // expression leaves the caller's layers unchanged.
            double at = At(bar, beatInBar);
            foreach (var layer in hit) drums.Add(layer with { At = layer.At + at });
        }

        public AudioClip Build(string name, double echoBeats)
        {
            // Echo changes the builder in place and must run before the mix, so that pads, bass
            // and drums stay dry. Call Build once, after all notes are added.
            echoed.Echo(echoBeats * beat, 0.35, 0.45);
            return harmony.Mix(echoed, 1).Mix(drums, 1).Build(name, 0.8);
        }
    }
}
