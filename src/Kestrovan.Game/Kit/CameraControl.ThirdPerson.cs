/*
 * Places the camera behind the player in third person and works out the dip of the gun after a
 * landing. ThirdPerson sets itself up once through EnterThirdPerson, then turns the orbit, eases
 * the distance and lets ActiveOrIdle choose whether Parent or the camera alone is moved. While
 * tpSwitching is set it draws the camera in and finally clears thirdPersonActive. LandingDip is
 * separate and shares only the walker, player and ironsights links with the orbit.
 */
using System.Numerics;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Kit;

// The third-person orbit and the landing dip.
public partial class CameraControl
{
    private void ThirdPerson()
    {
        var up = Vector3.UnitY;
        float sdt = smoothDeltaTime;
        var look = MouseLookComponent;
        camPos = tempLerpPos;
        if (!tpState) EnterThirdPerson();

        if (look is not null)
        {
            look.thirdPerson = true;
            horizontal = look.rotationX;
            // Recoil is added before clamping, so a kick cannot push the pitch past the limits.
            vertical = ClampAngle(look.rotationY + look.recoilY, verticalMin, verticalMax);
        }
        horizontal = ClampAngle(horizontal, -360f, 360f);

        // Closes a share of the gap per frame, 0.144 of it at 0.016 s; the clamp keeps a long
        // frame from overshooting.
        smoothedDistance += (zoomDistance - smoothedDistance) * Math.Clamp(9f * sdt, 0f, 1f);
        targetPos2 = camPos + up * offsetAmt.Y * 1.25f;
        var wanted = Angles.FromEuler(vertical, horizontal, 0f);
        // At normal time scale and 0.016 s the orbit turns 0.336 of the way to the wanted angle;
        // dividing by the scale enlarges that share as time slows.
        camRotation = Quaternion.Slerp(camRotation, wanted, Math.Clamp(sdt * 0.35f * 60f / Clock.TimeScale, 0f, 1f));
        // Dividing by the distance turns the sideways offset into a slope: an offset of 0.5 at
        // distance 2 gives 0.25 per unit, so 0.5 after two units. At distance 0 the last direction
        // is kept.
        if (smoothedDistance != 0f)
            direction = Vector3.Transform(Vector3.UnitZ - Vector3.UnitX * offsetAmt.X / smoothedDistance, camRotation);

        if (tpSwitching)
        {
            float k = Math.Clamp(6f * sdt, 0f, 1f);
            offsetAmt = new Vector2(offsetAmt.X + (0f - offsetAmt.X) * k, offsetAmt.Y + (fpZoomHeadHeight - offsetAmt.Y) * k);
            zoomDistance = tpModeSwitchZoomDist;
            currentDistance = SmoothDamp(currentDistance, 0f, ref distanceVelocity, 0.075f, sdt);
            // The switch ends within 0.2 of the switch distance; zeroing all distances then leaves
            // no gap between camera and head.
            if (smoothedDistance < tpModeSwitchZoomDist + 0.2f)
            {
                zoomDistance = smoothedDistance = targetDistance = currentDistance = 0f;
                float half = (FPSWalkerComponent?.capsule?.Height ?? 1.9f) * 0.5f;
                targetPos2 = camPos + up * offsetAmt.Y * half;
                thirdPersonActive = false;
                tpSwitching = false;
            }
        }
        else
        {
            targetDistance = AdjustLineOfSight(targetPos2, direction);
            // Easing alone would leave the camera behind a wall for a while. The cap pulls it in
            // at once: from 4 with a target of 1, it is at 1.5 or less in this frame.
            currentDistance = MathF.Min(targetDistance + 0.5f, SmoothDamp(currentDistance, targetDistance, ref distanceVelocity, 0.15f, sdt));
            float k = Math.Clamp(6f * sdt, 0f, 1f);
            offsetAmt += (offset - offsetAmt) * k;
            zoomDistance = Math.Clamp(zoomDistance - 5f * (InputComponent?.wheel ?? 0f), minZoom, maxZoom);
        }

        // Must come before the body is turned, since it may change Parent's rotation, which the
        // body copies.
        var placed = ActiveOrIdle(look);
        // The body seen in third person faces where the look's object faces.
        if (bodyObj is not null) bodyObj.Transform.Rotation = Angles.FromEuler(0f, Parent.EulerAngles.Y, 0f);
        placed.Position = camPos + direction * (currentDistance + smoothedDistance) + up * offsetAmt.Y;
        if (FPSWalkerComponent is not { moving: true } && IronsightsComponent is not null)
            IronsightsComponent.sideMove = IronsightsComponent.raiseMove = 0f;
    }

    private void EnterThirdPerson()
    {
        var look = MouseLookComponent;
        if (look is not null)
        {
            look.movedTime = Clock.Time;
            look.rotationX = Angles.Wrap180(Parent.EulerAngles.Y);
        }
        camRotation = Parent.Rotation;
        currentDistance = 0f;
        // Starts just inside the switch distance, further in when sprinting, and then eases out
        // toward zoomDistance.
        smoothedDistance = tpModeSwitchZoomDist - (FPSWalkerComponent is { sprintActive: true } ? 1f : 0.2f);
        zoomDistance = maxZoom * 0.5f;
        if (IronsightsComponent is not null) IronsightsComponent.swayActive = false;
        ShowBody(thirdPerson: true);
        tpState = true;
    }

    /// <summary>
    /// Busy (moving, firing, throwing, aiming): the look's object turns with the orbit and the
    /// body faces where the camera looks. Idle: the camera alone orbits. The object to place.
    /// </summary>
    private Transform ActiveOrIdle(SmoothMouseLook? look)
    {
        var input = InputComponent;
        bool moves = FPSWalkerComponent is { moving: true } || input is not null && (input.moveX != 0f || input.moveY != 0f);
        bool busy = moves || input is { fireHold: true } || input is { grenadeHold: true } || FPSPlayerComponent is { zoomed: true };
        if (!rotating && busy)
        {
            // Runs once on turning busy: the camera is laid onto Parent, and from then on Parent
            // is the one turned and placed.
            if (!angleState)
            {
                // After moving during a free rotation the look angle may no longer match Parent,
                // so it is taken from Parent's yaw again.
                if (rotated && look is not null)
                {
                    look.rotationX = Angles.Wrap180(Parent.EulerAngles.Y);
                    rotated = false;
                }
                Transform.Position = Parent.Position;
                Transform.Rotation = Parent.Rotation;
                bodyModeSwitchTime = Clock.Time;
                angleState = true;
            }
            idleRotating = false;
            if (look is not null) look.tpIdleOrbit = false;
            Parent.Rotation = camRotation;
            return Parent;
        }
        if (angleState)
        {
            // On leaving the busy state Parent takes over the camera's facing, once, before the
            // camera orbits alone.
            Parent.Rotation = Transform.Rotation;
            angleState = false;
        }
        if (rotating && moves)
        {
            idleRotating = false;
            rotated = true;
        }
        else idleRotating = true;
        if (look is not null) look.tpIdleOrbit = true;
        Transform.Rotation = camRotation;
        return Transform;
    }

    // Runs every frame, also while time is stopped.
    private void LandingDip(float dt)
    {
        float now = Clock.Time;
        // Counted from the start as it stood before this frame, so a dip begun below shows from
        // the next frame on.
        landElapsedTime = now - landStartTime;
        var walker = FPSWalkerComponent;
        bool landed = walker is not null && walker.fallingDistance < 1.25f && !walker.jumping;
        if (landed)
        {
            if (!landState)
            {
                // landState is cleared only off the ground and after landTime has passed, so a
                // quick hop does not restart the dip.
                landStartTime = now;
                landState = true;
            }
        }
        else if (landElapsedTime > landTime) landState = false;

        if (landElapsedTime < landTime)
        {
            // Down for the first half and up for the second; uneven frames can leave a remainder,
            // which the reset to 0 afterwards removes.
            if (landElapsedTime < landTime * 0.5f) landValue -= landAmt * dt;
            else landValue += landAmt * dt;
        }
        else landValue = 0f;

        // Zoomed in, the gun dips half as far: a landValue of -0.96 gives -0.005 instead of -0.01.
        gunDown = landValue / (FPSPlayerComponent is { zoomed: true } ? 192f : 96f);
        if (IronsightsComponent is not null) IronsightsComponent.jumpAmt = now - movingTime < 0.75f ? 0f : gunDown;
    }
}
