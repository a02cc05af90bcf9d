namespace Kestrovan.Engine.UI;

/// <summary>A rectangle of the level seen from above, in world metres on the X and Z axes.</summary>
public readonly record struct MapRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    /// <summary>The rectangle from a centre and full sizes along X and Z.</summary>
    public static MapRect Around(float x, float z, float sizeX, float sizeZ) =>
        new(x - sizeX * 0.5f, z - sizeZ * 0.5f, x + sizeX * 0.5f, z + sizeZ * 0.5f);
}
