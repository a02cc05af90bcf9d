using System.Globalization;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Kit;
using Vector3 = System.Numerics.Vector3;

namespace Kestrovan.Game.Enemies;

/// <summary>
/// The bar of an NPC's floating health display ("redbar"): its depth is the share of health
/// left, it lies flat towards the player's camera, and its 3D text reads "hit points/total".
/// </summary>
public class FacingtoCanera : Component
{
    public float power = 1f;
    public float TotalPoint = 200f;
    public float hitpoint = 200f;
    public TextMesh? TextPower;

    private Transform? view;

    protected override void OnStart()
    {
        power = hitpoint / TotalPoint;
        view = KitLinks.MainCamera(World);
    }

    /// <summary>Shows <paramref name="f_hitpoint"/> of <see cref="TotalPoint"/>; at exactly 0 the text goes blank.</summary>
    public void powerbarset(float f_hitpoint)
    {
        hitpoint = f_hitpoint;
        if (TextPower is not null)
            TextPower.Text = hitpoint == 0f ? "" : Number(hitpoint) + "/" + Number(TotalPoint);
        power = hitpoint / TotalPoint;
    }

    protected override void OnFrame()
    {
        Transform.LocalScale = new Vector3(1f, 1f, power);
        if (view is null || view.Object.IsDestroyed)
        {
            view = KitLinks.MainCamera(World);
            if (view is null) return;
        }
        Transform.Rotation = Angles.LookRotation(-view.Right, -view.Forward);
        if (TextPower is not null) TextPower.Transform.Rotation = Angles.LookRotation(view.Forward, view.Up);
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
