using Kestrovan.Engine;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;
using Kestrovan.Game.Ads;
using Kestrovan.Game.Content;
using Kestrovan.Game.State;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Objectives;

/// <summary>
/// The pulsing light of a land mine, which tells the player once per mission, for the first
/// mine he comes within 9 m of, that mines are near.
/// </summary>
public class MineLight : Component
{
    public const string PackLine = "pack id   =   ";
    public const float WarningDistance = 9f;
    public const float PulseTime = 0.35f;

    public MeshRenderer? rend;
    public Transform? Target;
    public ExtraItemADs? Ob_GPmanaer;
    public float playerDistance;

    // The pulse's current leg, run here on scaled time like a tween but without making one
    // every 0.35 s: many mines pulse at once, and a frame should cost no memory.
    private float legFrom, legTo, legTime;
    private bool rising;

    protected override void OnStart()
    {
        rend ??= GetComponent<MeshRenderer>();
        Log.Info(PackLine + PlatformSettings.Current.StoreIdentifier);
        increasingPower();
        Target = World.Find(ObjectNames.Player)?.Transform;
        if (PlayerPref.is_apply_chang) Ob_GPmanaer = World.Find(ObjectNames.Manager)?.GetComponent<ExtraItemADs>();
    }

    protected override void OnFrame()
    {
        Pulse();
        if (Target is null || Target.Object.IsDestroyed) return;
        playerDistance = Vector3.Distance(Target.Position, Transform.Position);
        if (PlayerPref.isMinesTextShow || playerDistance > WarningDistance) return;
        Ob_GPmanaer?.MinesNearby_in();
        PlayerPref.isMinesTextShow = true;
    }

    /// <summary>The glow rises from a quarter to full over 0.35 s, then falls again.</summary>
    public void increasingPower() => StartLeg(0.25f, 1f, rise: true);

    public void decreasingPower() => StartLeg(1f, 0.25f, rise: false);

    private void StartLeg(float from, float to, bool rise)
    {
        legFrom = from;
        legTo = to;
        legTime = 0f;
        rising = rise;
    }

    private void Pulse()
    {
        legTime += Clock.DeltaTime;
        float t = Math.Min(1f, legTime / PulseTime);
        colorUpdate(legFrom + (legTo - legFrom) * Easing.Apply(Ease.InOutCubic, t));
        if (t < 1f) return;
        if (rising) decreasingPower();
        else increasingPower();
    }

    public void colorUpdate(float t) => rend?.Material?.SetFloat(Material.GlowPower, t);
}
