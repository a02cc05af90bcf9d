using System.Numerics;
using Kestrovan.Engine.Physics;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.Tests.Mission;

namespace Kestrovan.Game.Tests.Objectives;

/// <summary>
/// The manager's stage with time bombs along the view of "Weapon Camera" (at the origin,
/// looking along -Z), each with its countdown and bar texts, spark and label; a wall can be
/// put up between them and the eye.
/// </summary>
internal sealed class BombStage : IDisposable
{
    public BombStage(float[] distances, int minutes = 2, int kills = 1, [System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        var bombs = new List<TimeBomb>();
        Stage = new ManagerStage(missionInfo: new GP_MissionInfo { IsExtraItemPick = true, TotalExtraItemPick = distances.Length, TotalExtraItemTime = minutes },
            content: w =>
            {
                for (int i = 0; i < distances.Length; i++) bombs.Add(Bomb(w, i, distances[i]));
                Wall = w.Create("Wall");
                Wall.Transform.Position = new Vector3(0f, 0f, -1.5f);
                Wall.Transform.LocalScale = new Vector3(4f, 4f, 0.2f);
                Wall.Add(new BoxCollider());
                Wall.SetActive(false);
                // The eye starts looking up, at none of them.
                w.Find("Weapon Camera")!.Transform.Rotation = LookRotation(Vector3.Normalize(new Vector3(0f, 1f, -0.01f)));
            }, test: test);
        Game.State.PlayerPref.TotalEnemy = kills;
        Stage.Start();
        Bombs = bombs;
    }

    public ManagerStage Stage { get; }
    public IReadOnlyList<TimeBomb> Bombs { get; }
    public SceneObject Wall { get; private set; } = null!;
    public Transform Eye => Stage.World.Find("Weapon Camera")!.Transform;

    /// <summary>Turns the eye to look at bomb <paramref name="i"/>, or up into the empty sky.</summary>
    public void LookAt(int? i)
    {
        var to = i is { } b ? Bombs[b].Transform.Position - Eye.Position : new Vector3(0f, 1f, -0.01f);
        Eye.Rotation = LookRotation(Vector3.Normalize(to));
    }

    public void Dispose() => Stage.Dispose();

    private static Quaternion LookRotation(Vector3 forward)
    {
        float yaw = MathF.Atan2(-forward.X, -forward.Z);
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    private static TimeBomb Bomb(World w, int i, float distance)
    {
        var bomb = w.Create($"Bomb {i}");
        // Far enough apart that looking at one is never near another.
        bomb.Transform.Position = new Vector3(i * 20f, 0f, -distance);
        bomb.Tag = TimeBomb.Tag;
        bomb.Add(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        var countdown = w.Create("Countdown", bomb).Add(new TextMesh());
        var bar = w.Create("Bar", bomb).Add(new TextMesh { Text = "------" });
        var spark = w.Create("Spark", bomb);
        spark.SetActive(false);
        var label = w.Create("Defused", bomb);
        label.SetActive(false);
        return bomb.Add(new TimeBomb { TxtTimeBump = countdown, Bar = bar, SparkEffect = spark, TxtDiffuse = label });
    }
}
