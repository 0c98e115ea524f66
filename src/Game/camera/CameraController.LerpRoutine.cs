/*
 * Blends the camera node's local pose toward a target over a duration; To stores the target and
 * restarts the routine, then each Next call advances one frame and returns false once the exact
 * pose is set.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class CameraController
{
    /// <summary>The camera from where it stands to a pose, linearly over a duration, then exactly on it.</summary>
    public sealed class LerpRoutine(CameraController owner) : ReusableRoutine
    {
        private Vector3 targetPos, startPos;
        private Quaternion targetRot, startRot;
        private float duration, elapsed;

        public LerpRoutine To(Vector3 position, Quaternion rotation, float seconds)
        {
            Rewind();
            targetPos = position;
            targetRot = rotation;
            duration = seconds;
            return this;
        }

        protected override bool Next()
        {
            var cam = owner.cam;
            // The start pose is read on the first step, not in To, so the blend leaves from
            // wherever the camera stands when it first runs.
            if (step++ == 0)
            {
                startPos = cam.localPosition;
                startRot = cam.localRotation;
                elapsed = 0f;
            }
            else elapsed += Time.deltaTime;
            if (elapsed <= duration)
            {
                // A zero duration gives t = 1 on the first step, without dividing by zero.
                float t = duration > 0f ? MathUtil.Clamp01(elapsed / duration) : 1f;
                cam.localPosition = startPos + (targetPos - startPos) * t;
                cam.localRotation = Quaternion.Slerp(startRot, targetRot, t);
                return true;
            }
            cam.localPosition = targetPos;
            cam.localRotation = targetRot;
            return false;
        }
    }
}
