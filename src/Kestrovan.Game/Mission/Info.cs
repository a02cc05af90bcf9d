using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Mission;

/// <summary>The level-one intro panel: title, skip button, music and the plain mission block.</summary>
// Filled in by the intro work.
public sealed class Info : Component
{
    public Canvas? m_Canvas;
    public AnimatedPanel? title;
    public AnimatedPanel? skip;
    public AudioSource? music;
    public SceneObject? Missioninfosimple;
    public int skiptime = 20;
}
