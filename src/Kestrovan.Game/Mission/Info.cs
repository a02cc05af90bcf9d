using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Mission;

/// <summary>
/// The level-one intro panel: title, skip button, music and the plain mission block, which
/// shows after <see cref="skiptime"/> seconds unless skipped. The panel removes itself a
/// second after that.
/// </summary>
public sealed class Info : Component
{
    public Canvas? m_Canvas;
    public AnimatedPanel? title;
    public AnimatedPanel? skip;
    public AudioSource? music;
    public SceneObject? Missioninfosimple;
    public int skiptime = 20;

    protected override void OnWake()
    {
        if (Enabled) UiSystem.Of(World).AutoAnimation = false;
    }

    protected override void OnStart()
    {
        if (m_Canvas is not null) m_Canvas.InputEnabled = true;
    }

    public void newsd()
    {
        Schedule(nameof(startotherinfo), skiptime);
        music?.Play();
        title?.MoveIn(withChildren: true);
        skip?.MoveIn();
        World.Destroy(Object, skiptime + 1);
    }

    public void startotherinfo() => Missioninfosimple?.SetActive(true);

    public void skipinfo() => CancelScheduled(nameof(startotherinfo));
}
