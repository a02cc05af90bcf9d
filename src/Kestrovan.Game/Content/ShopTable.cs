namespace Kestrovan.Game.Content;

/// <summary>
/// One gun as the shop sells it: its currency and price, and its three bars, base and maximum.
/// The bars come from the gun's own numbers: range in metres, damage of one shot (all pellets
/// together), accuracy 100 less 12 per degree of spread. The maximum is what the fourth upgrade
/// makes of range and damage in the mission (130 % of the first level's); the upgrades do not
/// change the spread, so accuracy's maximum is its base.
/// </summary>
public sealed record GunOffer(string Name, bool ForCash, int Price, int Range, int Damage, int Accuracy, int MaxRange, int MaxDamage, int MaxAccuracy);

/// <summary>
/// The shop's prices. A mission pays 2 per kill + 12 (48, 54, 58, 60 and 72 for the five
/// missions played straight, 292 in all): after mission 1 nothing is affordable (the cheapest
/// thing, an upgrade or a grenade, costs 50); the Shotgun (95) after two missions; the AK47 (155)
/// after three; the M4 (280) takes the whole campaign, or replays. The FNP (40) and the Sniper
/// (150) are sold for medals: the first ten quests pay 10 each, so the FNP comes with the first
/// few claimed, the Sniper only once those ten and some of the next (20 each) are claimed. A
/// gun's four upgrades cost 50, 80, 120 and 170 (the first lifts it from 90 % to 100 %); a
/// grenade 50, an armor charge 60; an item's three upgrades 5, 10 and 20 medals.
/// </summary>
public static class ShopTable
{
    /// <summary>Gun index: currency and price (guns 0 and 1 are owned from the start).</summary>
    private static readonly (bool ForCash, int Price)[] Prices =
    [
        (true, 0), (true, 0), (true, 95), (true, 155), (true, 280), (false, 40), (false, 150),
    ];

    /// <summary>Cash price of a gun's next upgrade by its current level 0 to 4 (nothing past 4).</summary>
    public static readonly int[] UpgradePrice = [50, 80, 120, 170, 0];

    /// <summary>Medal price of an item's next upgrade by its level (levels run 1 to 4).</summary>
    public static readonly int[] OtherItemPrice = [5, 5, 10, 20, 0];

    public const int GrenadePrice = 50, ArmorPrice = 60;

    /// <summary>Share of the first level's range and damage that the fourth upgrade gives, in tenths.</summary>
    private const int MaxTenths = 13;

    /// <summary>The seven guns in shop order.</summary>
    public static readonly IReadOnlyList<GunOffer> Offers = Guns.All.Select((gun, i) => OfferFor(gun, Prices[i])).ToList();

    public static int Accuracy(float spread) => Math.Clamp((int)MathF.Round(100f - 12f * spread), 0, 100);

    private static GunOffer OfferFor(GunStats gun, (bool ForCash, int Price) price)
    {
        int range = (int)gun.Range, damage = gun.Damage * gun.Pellets, accuracy = Accuracy(gun.Spread);
        return new GunOffer(gun.Name, price.ForCash, price.Price, range, damage, accuracy,
            range * MaxTenths / 10, damage * MaxTenths / 10, accuracy);
    }
}
