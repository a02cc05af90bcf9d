namespace Kestrovan.Engine.Animation;

/// <summary>How a key track moves between its keys.</summary>
public enum Interpolation
{
    /// <summary>A smooth curve through every key (the default for poses).</summary>
    Smooth,

    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>Each key's value holds until the next key.</summary>
    Step,
}
