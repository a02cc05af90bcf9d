namespace Kestrovan.Game.Content;

/// <summary>The game's object layers (0-31): what collides, what is shot and what each camera draws.</summary>
public static class GameLayers
{
    /// <summary>Level geometry.</summary>
    public const int World = 0;

    /// <summary>Level geometry of a second kind, hit and walked on like the first.</summary>
    public const int World1 = 1;

    /// <summary>The weapon in hand, drawn by the weapon camera alone.</summary>
    public const int Weapon = 8;

    /// <summary>The player's body and head.</summary>
    public const int Player = 11;

    /// <summary>NPC bodies.</summary>
    public const int Enemy = 13;

    /// <summary>The weapon while the scope is open: drawn by no camera.</summary>
    public const int HiddenWeapon = 22;

    /// <summary>The bomber zombie, which blows up when shot.</summary>
    public const int Suicide = 23;
}
