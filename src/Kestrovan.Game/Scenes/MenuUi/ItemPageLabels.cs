using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;

namespace Kestrovan.Game.Scenes.MenuUi;

/// <summary>On an item page of the shop: the note and the cash price of the item whose model is shown.</summary>
public sealed class ItemPageLabels : Component
{
    public SceneObject Grenade = null!, Armor = null!;
    public Text GrenadeNote = null!, ArmorNote = null!, Price = null!;
    public MM_manager.Weapon Prices = null!;

    protected override void OnFrame()
    {
        bool armor = Armor.ActiveSelf;
        GrenadeNote.Object.SetActive(!armor);
        ArmorNote.Object.SetActive(armor);
        Price.Value = MM_manager.Plain(armor ? Prices.ArmorPrice : Prices.grenadePrice);
    }
}
