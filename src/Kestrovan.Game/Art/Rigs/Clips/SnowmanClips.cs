using System.Numerics;
using Kestrovan.Engine.Animation;
using static Kestrovan.Engine.Animation.ClipMath;
using S = Kestrovan.Game.Art.Rigs.SnowmanBones;

namespace Kestrovan.Game.Art.Rigs.Clips;

/// <summary>The snowman's clips: standing and waving its stick arms, or sunk out of sight under the snow.</summary>
internal static class SnowmanClips
{
    public static readonly PoseClip Idle = new PoseClip("SnowmanIdle", 2.4f, loop: true)
        .RotateOver(S.Head, 10, p => P(3 * Wave(p, 0.2f), 10 * Wave(p), 8 * Wave(p, 0, 2)))
        .RotateOver(S.Body, 10, p => P(0, 5 * Wave(p, 0.5f), 2 * Wave(p, 0.25f)))
        .RotateOver(S.LeftArm, 10, p => P(10, 0, -45 - 20 * Wave(p, 0, 2)))
        .RotateOver(S.RightArm, 10, p => P(10, 0, 45 + 20 * Wave(p, 0.5f, 2)))
        .RotateOver(S.Hat, 10, p => P(0, 0, 6 * Wave(p, 0.1f, 2)))
        .MoveOver(S.Base, 10, p => new Vector3(0, 0.015f * Wave(p, 0, 2), 0));

    /// <summary>Hidden: sunk under the snow, arms folded against the body.</summary>
    public static readonly PoseClip Hide = new PoseClip("SnowmanHide", 1f, loop: true)
        .Keys(S.LeftArm, (0, P(0, 0, 10)))
        .Keys(S.RightArm, (0, P(0, 0, -10)))
        .Offsets(S.Base, (0, new Vector3(0, -1.95f, 0)));
}
