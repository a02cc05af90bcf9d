using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Mission;

/// <summary>One line of the mission briefing, typed letter by letter; the lines form a chain.</summary>
// Filled in by the intro work.
public sealed class Typewriter : Component
{
    public string textToWrite = "";
    public float letterDelay = 0.02f;
    public int detailsTypingIndex;
    public Text? MissionDetailsTextField;
    public bool doSkip;
    public AudioSource? ads;
    public bool doStart;
    public Typewriter? nextTypewriter;
    public SceneObject? info;
    public AllMissionInfo? ObAllmissoninfo;
    public bool IsName, IsDate, IsLocation, IsInitialize;
    public SceneObject? skipFlayCameraButton;
}
