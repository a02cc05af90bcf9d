namespace Kestrovan.Game.Ads;

/// <summary>The bridge types; their decimal values are the texts exchanged with the host activity.</summary>
public enum AndroidToolEnum
{
    /// <summary>No request; registered with no callback.</summary>
    None = 0,

    /// <summary>A rewarded video whose reward is granted when it was watched.</summary>
    DeLock1 = 1,
}
