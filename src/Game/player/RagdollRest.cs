using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A beaten enemy's thrown body stops being simulated once nobody can see it move: when it has
/// lain still for a moment, or when it is left well behind the camera. Its bones are then held
/// where they are (kinematic), which spares the physics the contacts of a body lying on the road
/// until its owner goes. Switched on by the state machine when the enemy is beaten.
/// </summary>
public sealed class RagdollRest : Behaviour
{
    /// <summary>Every bone slower than this (metres per second) counts as lying still.</summary>
    public const float restSpeed = 0.2f;

    /// <summary>And turning slower than this (radians per second).</summary>
    public const float restTurn = 1f;

    /// <summary>Game seconds of lying still before the body is held; far longer than a throw's top, where it only slows for an instant.</summary>
    public const float restTime = 0.3f;

    /// <summary>Metres behind the camera's plane past which no bone can be in view, whatever it does.</summary>
    public const float behindCamera = 4f;

    private List<Rigidbody>? bones;
    private float stillFor;

    /// <summary>The thrown bones to watch; held until the next throw.</summary>
    public void Watch(List<Rigidbody> thrown)
    {
        bones = thrown;
        stillFor = 0f;
        enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (bones == null || bones.Count == 0) { enabled = false; return; }
        stillFor = LyingStill() ? stillFor + Time.fixedDeltaTime : 0f;
        if (stillFor >= restTime || OutOfSight()) Hold();
    }

    private bool LyingStill()
    {
        for (int i = 0; i < bones!.Count; i++)
        {
            var b = bones[i];
            if (b.isKinematic) continue;
            if (b.velocity.LengthSquared() > restSpeed * restSpeed) return false;
            if (b.angularVelocity.LengthSquared() > restTurn * restTurn) return false;
        }
        return true;
    }

    /// <summary>Every bone behind the camera, with room to spare: the camera only looks ahead.</summary>
    private bool OutOfSight()
    {
        var camera = Camera.main;
        if (camera == null) return false;
        var t = camera.transform;
        var eye = t.position;
        var ahead = t.forward;
        for (int i = 0; i < bones!.Count; i++)
            if (Vector3.Dot(bones[i].position - eye, ahead) > -behindCamera) return false;
        return true;
    }

    private void Hold()
    {
        for (int i = 0; i < bones!.Count; i++) bones[i].isKinematic = true;
        bones = null;
        enabled = false;
    }
}
