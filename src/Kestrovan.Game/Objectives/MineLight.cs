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
        if (Target is null || Target.Object.IsDestroyed) return;
        playerDistance = Vector3.Distance(Target.Position, Transform.Position);
        if (PlayerPref.isMinesTextShow || playerDistance > WarningDistance) return;
        Ob_GPmanaer?.MinesNearby_in();
        PlayerPref.isMinesTextShow = true;
    }

    public void increasingPower() =>
        Tween.Value(Object, 0.25f, 1f, PulseTime, nameof(colorUpdate), nameof(decreasingPower), Ease.InOutCubic);

    public void decreasingPower() =>
        Tween.Value(Object, 1f, 0.25f, PulseTime, nameof(colorUpdate), nameof(increasingPower), Ease.InOutCubic);

    public void colorUpdate(float t) => rend?.Material?.SetFloat(Material.GlowPower, t);
}
