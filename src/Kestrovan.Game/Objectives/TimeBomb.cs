using System.Globalization;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Tweening;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Kit;
using Kestrovan.Game.Mission;
using Kestrovan.Game.State;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Objectives;

/// <summary>
/// A time bomb: shows a countdown above it (display only: the manager's clock holds the real
/// deadline) and is defused by a player who keeps it in view from close by while a bar of
/// dashes runs down. Each defused bomb is one extra task done.
/// </summary>
public class TimeBomb : Component
{
    public const string Tag = "timeBomb";
    public const float RayLength = 5f;
    public const float DefuseDistance = 6f;
    public const string DefuseLabel = "Diffuse Bomb  ";

    private static readonly int LookMask = Layers.AllBut(GameLayers.Player, GameLayers.Weapon, GameLayers.HiddenWeapon);
    private static readonly string[] Bars = ["", "-", "--", "---", "----", "-----", "------"];

    public TextMesh? TxtTimeBump;
    public float RemainingTime = 5f;
    public float minutes;
    public float seconds;
    public float timer;
    public float temp;
    public AudioSource? AsBombDifuse;
    public bool IsDifuseBump;
    public Camera? mainCamera;
    public SceneObject? SparkEffect;
    public SceneObject? TxtDiffuse;
    public TextMesh? Bar;
    public AudioSource? aSource;
    public float defusetime = 6f;
    public float playerDistance;
    public Transform? Target;
    public float vl;
    public MMIcon? MMIcon;
    public bool IsStartDufusingBomp;

    // The countdown text is made again only when the whole seconds shown change.
    private int shownMinutes = int.MinValue, shownSeconds = int.MinValue;

    protected override void OnStart()
    {
        timer = 0f;
        if (World.Find(ObjectNames.WeaponCamera) is { } weaponCamera) mainCamera = weaponCamera.GetComponent<Camera>();
        Target = mainCamera?.Transform;
        Schedule(nameof(settime), 0.05f);
    }

    public void settime() => RemainingTime = PlayerPref.DefuseBombTime * 60f;

    protected override void OnFrame()
    {
        if (temp <= 0f) ShowCountdown(0, 0);
        if (IsDifuseBump) return;
        timer += Clock.DeltaTime;
        temp = RemainingTime - timer;
        minutes = MathF.Floor(temp / 60f);
        seconds = temp % 60f;
        // Past its time the bomb reads 00:00, never a negative count.
        if (temp > 0f) ShowCountdown((int)minutes, (int)seconds);
        else ShowCountdown(0, 0);
        if (Target is not null) playerDistance = Vector3.Distance(Target.Position, Transform.Position);
        if (mainCamera is null || mainCamera.IsDestroyed) return;
        var eye = mainCamera.Transform;
        if (!PhysicsWorld.For(World).Raycast(eye.Position, eye.Forward, out var hit, RayLength, LookMask)) return;
        if (hit.Collider.Object.CompareTag(Tag) && playerDistance < DefuseDistance)
        {
            if (IsStartDufusingBomp) return;
            IsStartDufusingBomp = true;
            Tween.Value(Object, defusetime, 1f, defusetime * 0.5f, nameof(UpdateDefusingBomb), nameof(EndDefusingBomb));
        }
        else if (IsStartDufusingBomp)
        {
            Tween.Stop(Object);
            IsStartDufusingBomp = false;
        }
    }

    private void ShowCountdown(int shownMin, int shownSec)
    {
        if (TxtTimeBump is null || (shownMin == shownMinutes && shownSec == shownSeconds)) return;
        shownMinutes = shownMin;
        shownSeconds = shownSec;
        TxtTimeBump.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", shownMin, shownSec);
    }

    /// <summary>The defusal's progress, from 6 down to 1: the bar shows its whole part in dashes.</summary>
    public void UpdateDefusingBomb(float t)
    {
        defusetime = t;
        int n = (int)t;
        if (Bar is not null && n >= 0 && n < Bars.Length) Bar.Text = Bars[n];
    }

    public void EndDefusingBomb()
    {
        PlayerPref.ExtraTask_achivement++;
        var manager = World.Find(ObjectNames.Manager);
        manager?.GetComponent<GP_animation>()?.ExtraTaskCompleteShow(
            DefuseLabel + PlayerPref.ExtraTask_achivement.ToString(CultureInfo.InvariantCulture) + "/" + PlayerPref.TotalExtraTask.ToString(CultureInfo.InvariantCulture));
        manager?.GetComponent<GP_manager>()?.CheckMissionCompleteCondition();
        if (PlayerPref.IsSoundOn) AsBombDifuse?.Play();
        if (GetComponent<AudioSource>() is { } own) own.Enabled = false;
        IsDifuseBump = true;
        SetText(TxtTimeBump, "STOP");
        SetText(Bar, "");
        SparkEffect?.SetActive(true);
        if (PlayerPref.is_apply_chang) KitLinks.RemoveMarker(MMIcon);
        Schedule(nameof(EndBomb), 2f);
    }

    public void EndBomb()
    {
        TxtDiffuse?.SetActive(true);
        SparkEffect?.SetActive(false);
        SetText(TxtTimeBump, "");
    }

    private void SetText(TextMesh? text, string value)
    {
        if (text is null) return;
        text.Text = value;
        // A text written here is not the countdown: the countdown writes again when it next differs.
        shownMinutes = shownSeconds = int.MinValue;
    }
}
