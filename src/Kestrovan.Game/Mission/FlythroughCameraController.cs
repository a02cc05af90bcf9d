using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Mission;

/// <summary>Flies the rig's camera over the level before play, then hands over to the player.</summary>
// Filled in by the intro work.
public sealed class FlythroughCameraController : Component
{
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
}
