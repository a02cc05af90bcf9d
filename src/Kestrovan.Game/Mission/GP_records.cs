using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;

namespace Kestrovan.Game.Mission;

// The mission manager's references into the scene content, grouped by screen. The scene fills
// every field; the manager uses them without a presence test.

/// <summary>The HUD: counters, crosshair, panels hidden by the result screens, armor and health objects.</summary>
public sealed class GP_MainC
{
    public Text TxtCash = null!, TxtMedal = null!, TxtBulletLeft = null!, TxtTime = null!;
    public Text TxtKill = null!, TxtAmmo = null!, TxtGarnade = null!, TxtArmor = null!;
    public Image ImgArmor = null!;
    public SceneObject crossHair1 = null!, crossCentre = null!;
    public SceneObject Menu = null!, FPSMenu = null!;
    /// <summary>The panel the Android back key shows.</summary>
    public SceneObject Pause = null!;
    public SceneObject GlowArmor = null!, powerbar = null!, ArmorAds = null!, healthanimation = null!;
}

/// <summary>The sniper scope: its overlay, the controls hidden while scoped, the zoom slider and the weapon camera.</summary>
public sealed class Zoom
{
    public SceneObject Zoomimage = null!, MainMenu = null!, Jump = null!, garnade = null!, Gun = null!, MoveInput = null!;
    public Slider ZoomSlider = null!;
    public Camera WeaponCamera = null!;
}

/// <summary>The completion screen.</summary>
public sealed class GP_GameComplete
{
    public Text TxtCash = null!, TxtQuest = null!, Hint = null!;
    public SceneObject Gamecompleted = null!;
}

/// <summary>The pause screen and the mission's music.</summary>
public sealed class GP_GamePause
{
    public Text hint = null!;
    public SceneObject Pause = null!;
    public AudioSource music = null!;
}

/// <summary>The game-over screen.</summary>
public sealed class GP_GameOver
{
    public SceneObject GameOver = null!;
    public Text Cash = null!, Quest = null!, Hint = null!;
}

/// <summary>The extra-task settings of the mission: time limit in minutes, whether it has extra tasks, how many.</summary>
public sealed class GP_MissionInfo
{
    public int TotalExtraItemTime;
    public bool IsExtraItemPick;
    public int TotalExtraItemPick;
}
