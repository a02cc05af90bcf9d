using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

// The menu manager's references into the scene content, grouped by screen. The scene fills
// every field; the manager uses them without a presence test.
public sealed partial class MM_manager
{
    /// <summary>The main menu's counters.</summary>
    public sealed class Menu
    {
        public Text TxtMedal = null!, TxtCash = null!;
    }

    /// <summary>The quest screen's counters.</summary>
    public sealed class Quest
    {
        public Text TxtMedal = null!, TxtCash = null!, TxtGarnade = null!, TxtArmor = null!;
    }

    /// <summary>The store screen's counters.</summary>
    public sealed class Store
    {
        public Text TxtMedal = null!, TxtCash = null!;
    }

    /// <summary>The score screen's texts.</summary>
    public sealed class Score
    {
        public Text TxtHeadshot = null!, TxtKill = null!, TxtTotalTime = null!, TxtMedal = null!, TxtCash = null!;
    }

    /// <summary>The tutorial panels (shown by the scene's own buttons).</summary>
    public sealed class Tutorial
    {
        public SceneObject? Menu, shop;
    }

    /// <summary>The level list: one entry per mission in mission order, their sliders, the star pictures and the mission table.</summary>
    public sealed class LevelSelection
    {
        public SceneObject[] LevelSelectionO = [];
        public Slider[] LoadingSlder = [];
        public StarPicture[] Star = [];
        public AllMissionInfo info = null!;
    }

    /// <summary>
    /// The shop screen's counters, its displayed gun model and the primary and secondary
    /// buttons with their selected and unselected pictures.
    /// </summary>
    public sealed class Weapon
    {
        public Text TxtCash = null!, TxtMedal = null!, TxtArmor = null!, TxtGarnade = null!;
        public SceneObject? CurrentGun;
        public Image? BtnPrimary, BtnSecondary;
        public Picture Selected = Picture.Plain(UiColours.Accent), Unselected = Picture.Plain(UiColours.PanelLight);
    }
}
