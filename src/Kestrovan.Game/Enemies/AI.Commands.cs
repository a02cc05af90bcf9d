using System.Numerics;
using Kestrovan.Engine.Audio;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Enemies;

// The player's commands to a friendly NPC: follow or stay, orders to a place, and its jokes.
public partial class AI
{
    /// <summary>The player pressed use on this NPC: toggles following and staying; many quick presses play a joke.</summary>
    public void CommandNPC()
    {
        float now = Clock.Time;
        if (factionNum == 1 && followOnUse && now > commandedTime + 0.5f)
        {
            orderedMove = false;
            cancelRotate = false;
            commandedTime = now;
            if (attackFinished && !turning && playerTransform is not null) StartTurn(playerTransform.Position, 10f, attacking: false);
            bool jokeSounding = jokeFx is not null && jokePlaying + jokeFx.Length >= now;
            if (followPlayer)
            {
                if (!jokeSounding) PlayVoiceLine(stayFx1, stayFx2);
                startPosition = Transform.Position;
                followPlayer = false;
            }
            else
            {
                if (!jokeSounding) PlayVoiceLine(followFx1, followFx2);
                followPlayer = true;
            }
        }
        CountJoke(now);
    }

    // A press within 0.5 s of the last counted one counts (the first always does); more than
    // jokeActivate counted presses play a joke. Any slower press starts the count afresh.
    private void CountJoke(float now)
    {
        if (jokeFx is null || factionNum != 1 || !followOnUse) return;
        if (jokeCount > 0 && now >= talkedTime + 0.5f)
        {
            jokeCount = 0;
            return;
        }
        talkedTime = now;
        jokeCount++;
        if (jokeCount <= jokeActivate) return;
        var joke = jokeFx2 is not null && Dice.Value() <= 0.5 ? jokeFx2 : jokeFx;
        PlayVoice(joke, 1f);
        jokePlaying = now;
        jokeCount = 0;
    }

    /// <summary>Plays the first line when a random number is above one half, else the second (a missing one stays silent).</summary>
    internal bool PlayVoiceLine(AudioClip? first, AudioClip? second)
    {
        if (first is null && second is null) return false;
        var line = Dice.Value() > 0.5 ? first : second;
        PlayVoice(line, 0.94f + Dice.Value() * 0.06f);
        return true;
    }

    private void PlayVoice(AudioClip? clip, float pitch)
    {
        if (vocalFx is null || clip is null) return;
        vocalFx.Pitch = pitch;
        vocalFx.Spatial = true;
        vocalFx.Clip = clip;
        if (PlayerPref.IsSoundOn) vocalFx.Play();
    }

    /// <summary>Orders the NPC to a position, running there when <paramref name="runToPos"/>.</summary>
    public void GoToPosition(Vector3 position, bool runToPos)
    {
        startPosition = position;
        orderedMove = runToPos;
        cancelRotate = true;
    }

    /// <summary>Changes sides and drops the target.</summary>
    public void ChangeFaction(int factionChange)
    {
        target = null;
        factionNum = factionChange;
    }
}
