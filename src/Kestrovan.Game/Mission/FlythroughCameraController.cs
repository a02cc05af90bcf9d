using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;

namespace Kestrovan.Game.Mission;

/// <summary>
/// Flies the rig's camera over the level before play, then hands over to the player: after
/// <see cref="staytimeflycamera"/> seconds the flight runs 10 s along the paths, and 1.5 s
/// after it the end step starts the level's enemies and brings back the HUD and touch controls.
/// While it flies the player's camera draws next to nothing.
/// </summary>
public sealed class FlythroughCameraController : Component
{
    public const string BackgroundName = "FlyingCameraBackground";
    private const float FlightSeconds = 10f;
    private const float EndPause = 1.5f;
    private const float HiddenFarPlane = 5f;

    private readonly FlythroughPath path = new();

    public List<Transform> movePath = new();
    public List<Transform> lookPath = new();
    public SceneObject? lookTarget;
    public float percentage;
    public SceneObject? WaveManger;
    public SceneObject? FlayingCamera;
    public Camera? playerCamera;
    public float staytimeflycamera = 0.7f;
    public int cameraFarplan = 500;
    public float redPosition = 0.16f;
    public float bluePosition = 0.53f;
    public float greenPosition = 1f;

    /// <summary>Whether the end step has run (at the flight's end or on a skip).</summary>
    public bool Ended { get; private set; }

    protected override void OnWake()
    {
        if (Enabled) UiSystem.Of(World).AutoAnimation = false;
    }

    protected override void OnStart()
    {
        // A skip pressed before the rig's first frame has already ended the flight.
        if (Ended) return;
        World.Find(ObjectNames.HudMenu)?.SetActive(false);
        ScreenLayer.Hide(World.Find(ObjectNames.TouchControls));
        playerCamera = World.Find(ObjectNames.MainCamera)?.GetComponent<Camera>();
        if (playerCamera is not null) playerCamera.Far = HiddenFarPlane;
        Schedule(nameof(moveCAmera), staytimeflycamera);
    }

    public void moveCAmera() => SlideTo(1f);

    public void SlideTo(float position)
    {
        Tween.Stop(Object);
        Tween.Value(Object, percentage, position, FlightSeconds, nameof(SlidePercentage), nameof(CompleteAniamtion), Ease.InOutCubic);
    }

    public void SlidePercentage(float p) => percentage = p;

    protected override void OnGui() => path.Place(Transform, lookTarget, movePath, lookPath, percentage);

    public void CompleteAniamtion() => Schedule(nameof(delay), EndPause);

    /// <summary>The end of the fly-through: the player's view, the enemies, the HUD and the touch controls.</summary>
    public void delay()
    {
        if (Ended) return;
        Ended = true;
        CancelScheduled();
        Tween.Stop(Object);
        ScreenLayer.Show(World.Find(BackgroundName));
        if (playerCamera is not null) playerCamera.Far = cameraFarplan;
        if (WaveManger is { IsDestroyed: false }) WaveManger.SetActive(true);
        World.Destroy(FlayingCamera);
        World.Find(ObjectNames.Manager)?.GetComponent<LevelZombieInfo>()?.SetEnvironment();
        ScreenLayer.Show(World.Find(ObjectNames.TouchControls));
    }
}
