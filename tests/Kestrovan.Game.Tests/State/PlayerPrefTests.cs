/*
 * Pins down the static state that the game shares through PlayerPref. One table lists each field
 * with its type and start value, and both tests read it: the first compares it with the fields
 * found by reflection, the second changes one field at a time and expects ResetToInitial to undo
 * it. A new public static field therefore fails the first test until it is listed, and once listed
 * it is covered by the reset test too.
 */
using System.Reflection;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.State;

public class PlayerPrefTests
{
    /// <summary>Every field of the shared state: its exact name, its type and its value at game start.</summary>
    public static TheoryData<string, Type, object?> Fields => new()
    {
        { "LevelNo", typeof(int), 0 },
        { "MissionNo", typeof(int), 1 },
        { "MissionTask", typeof(string), "Eleminate all Enemies in the first mission" },
        { "TotalEnemy", typeof(int), 10 },
        { "IsComeFromMenu", typeof(bool), true },
        { "IsReplayGame", typeof(bool), false },
        { "isSkipCamera", typeof(bool), false },
        { "Menu_Loading", typeof(Kestrovan.Engine.UI.Slider), null },
        { "KillEnemy", typeof(int), 0 },
        { "Total_Enemy_Instantitale", typeof(int), 0 },
        { "isExtraItemPick", typeof(bool), false },
        { "DefuseBombTime", typeof(int), 0 },
        { "TotalExtraTask", typeof(int), 0 },
        { "ExtraTask_achivement", typeof(int), 0 },
        { "IsGameOver", typeof(bool), false },
        { "IsGamePause", typeof(bool), false },
        { "Health", typeof(int), 0 },
        { "Fov", typeof(int), 1 },
        { "IsZoom", typeof(bool), false },
        { "IsPickArmor", typeof(bool), false },
        { "IsStartArmor", typeof(bool), false },
        { "isMinesTextShow", typeof(bool), false },
        { "TotalDoller", typeof(int), 0 },
        { "TotalMedal", typeof(int), 0 },
        { "TotalGrenade", typeof(int), 0 },
        { "TotalArmor", typeof(int), 0 },
        { "TotalQuest", typeof(int), 0 },
        { "TotalTimePlayed", typeof(float), 0f },
        { "primarygun", typeof(int), 0 },
        { "secondarygun", typeof(int), 2 },
        { "CurrentGunIndex", typeof(int), 0 },
        { "CurrentGun", typeof(SceneObject), null },
        { "CurrentWeaponName", typeof(string), "Sniper" },
        { "BulletLeft", typeof(int), 0 },
        { "Ammo", typeof(int), 0 },
        { "Sensitivity", typeof(float), 0f },
        { "IsSoundOn", typeof(bool), true },
        { "RewardedBonusType", typeof(string), "Cash" },
        { "is_apply_chang", typeof(bool), true },
    };

    [Fact]
    public void FieldsAreExactlyTheListedOnes()
    {
        // Reflection promises no field order, so both sides are sorted by ordinal name before they
        // are compared.
        var actual = typeof(PlayerPref).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (f.Name, f.FieldType))
            .OrderBy(f => f.Name, StringComparer.Ordinal);
        var expected = Fields.Select(row => ((string)row[0], (Type)row[1]))
            .OrderBy(f => f.Item1, StringComparer.Ordinal);
        Assert.Equal(expected, actual);
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void ResetGivesTheStartValueAfterAChange(string name, Type type, object? initial)
    {
        var field = typeof(PlayerPref).GetField(name)!;
        // The target is null because the field is static. SetValue demands a value of the field's
        // own type, which is why OtherThan works from the type as well.
        field.SetValue(null, OtherThan(type, initial));
        // Proves that the change took hold; otherwise a reset that did nothing would pass.
        Assert.NotEqual(initial, field.GetValue(null));

        PlayerPref.ResetToInitial();

        Assert.Equal(initial, field.GetValue(null));
    }

    /// <summary>
    /// Gives a value that differs from the start value: 10 becomes 17, true becomes false, and
    /// "Sniper" becomes "Sniper changed". A null matches none of the typed patterns, so those
    /// fields are told apart by their declared type. A further type that starts as null needs its
    /// own arm here, since SetValue would reject the plain object of the last one.
    /// </summary>
    private static object OtherThan(Type type, object? value) => value switch
    {
        int n => n + 7,
        bool b => !b,
        float f => f + 2.5f,
        string s => s + " changed",
        _ when type == typeof(SceneObject) => new World().Create("AK47"),
        _ when type == typeof(Kestrovan.Engine.UI.Slider) => new World().Create("Slider").Add(new Kestrovan.Engine.UI.Slider()),
        _ => new object(),
    };
}
