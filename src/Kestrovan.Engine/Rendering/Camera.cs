using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Rendering;

public enum CameraClear { Colour, DepthOnly, Nothing }

/// <summary>
/// A view into the world from its object's transform, looking along -Z. Cameras draw in
/// order of <see cref="Depth"/>, lowest first; each draws only the layers of its mask.
/// </summary>
public sealed class Camera : Component
{
    public const uint Everything = uint.MaxValue;

    private RenderSet? set;
    private float depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;

    /// <summary>Draw order: cameras with lower depth draw first; a later one draws over them.</summary>
    public float Depth
    {
        get => depth;
        set { depth = value; set?.CamerasReordered(); }
    }

    /// <summary>One bit per layer (bit n for layer n) of the objects this camera draws.</summary>
    public uint CullingMask { get; set; } = Everything;

    public CameraClear Clear { get; set; } = CameraClear.Colour;
    public Colour ClearColour { get; set; } = Colour.FromHex("#0B1020");

    /// <summary>Width over height of the view; the window's when the desktop runs, else 16:9.</summary>
    public float Aspect => World.Services.Get<Display>()?.Aspect ?? 16f / 9f;

    public bool DrawsLayer(int layer) => (CullingMask & (1u << layer)) != 0;

    /// <summary>The mask with only the given layers.</summary>
    public static uint Mask(params int[] layers)
    {
        uint mask = 0;
        foreach (int l in layers) mask |= 1u << l;
        return mask;
    }

    public Matrix4x4 View
    {
        get
        {
            var t = Transform;
            var position = t.Position;
            return Matrix4x4.CreateLookAt(position, position + t.Forward, t.Up);
        }
    }

    public Matrix4x4 Projection => Matrix4x4.CreatePerspectiveFieldOfView(
        Math.Clamp(FieldOfView, 1f, 179f) * Angles.Deg2Rad, Aspect, MathF.Max(Near, 1e-4f), MathF.Max(Far, Near + 1e-3f));

    public Frustum Frustum => new(View * Projection);

    /// <summary>Whether this camera is on and draws something of this layer inside this box.</summary>
    public bool Sees(int layer, Bounds worldBox) => IsActiveAndEnabled && DrawsLayer(layer) && Frustum.Intersects(worldBox);

    /// <summary>Where a world point lands on a screen of the given size (pixels from the top left), and whether it is in front.</summary>
    public (Vector2 Screen, bool InFront) WorldToScreen(Vector3 point, float width, float height)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), View * Projection);
        if (clip.W <= 1e-6f) return (Vector2.Zero, false);
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        return (new Vector2((x * 0.5f + 0.5f) * width, (0.5f - y * 0.5f) * height), true);
    }

    protected internal override void OnEnabled()
    {
        set = RenderSet.Of(World);
        set.Add(this);
    }

    protected internal override void OnDisabled() => set?.Remove(this);
}
