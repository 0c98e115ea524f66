using System.Numerics;

namespace BrawlerRun.Engine;

public sealed partial class ParticleSystem
{
    // Homing never plans on arriving sooner than this, so the last frames of a life do not fling particles.
    private const float minimumHomingTime = 0.05f;

    // Ages, moves and re-evaluates every live particle; the dead are swapped out for the last one.
    private void Simulate(float dt)
    {
        bool world = simulationSpace == ParticleSimulationSpace.World;
        var frame = world ? Matrix4x4.Identity : transform.localToWorldMatrix;
        var acceleration = Physics.gravity * gravityModifier + force;
        if (!world) acceleration = transform.InverseTransformDirection(acceleration);
        float keep = damping > 0f ? MathF.Exp(-damping * dt) : 1f;
        bool homing = TryGetTarget(world, out var target);
        var live = pool!;
        for (int i = 0; i < count;)
        {
            ref var p = ref live[i];
            p.age += dt;
            if (p.age >= p.lifetime) { Remove(i); continue; }
            p.simVelocity = (p.simVelocity + acceleration * dt) * keep;
            if (homing) Steer(ref p, target, dt);
            p.simPosition += p.simVelocity * dt;
            if (homing && Arrived(in p, target)) { Remove(i); continue; }
            Evaluate(ref p, world, frame, dt);
            i++;
        }
    }

    private void Evaluate(ref Particle p, bool world, Matrix4x4 frame, float dt)
    {
        float t = p.age / p.lifetime;
        p.rotation += p.angularVelocity * dt;
        p.size = p.startSize * sizeOverLifetime.Evaluate(t);
        p.color = colorOverLifetime.Tint(p.startColor, t);
        p.position = world ? p.simPosition : Vector3.Transform(p.simPosition, frame);
        p.velocity = world ? p.simVelocity : Vector3.TransformNormal(p.simVelocity, frame);
    }

    private void Remove(int index) => pool![index] = pool[--count];

    // The attractor's place in simulation space, when there is one to home in on.
    private bool TryGetTarget(bool world, out Vector3 target)
    {
        target = default;
        if (attractorStrength <= 0f) return false;
        if (attractor != null && Alive(attractor)) target = attractor.position;
        else if (attractorPoint is { } point) target = point;
        else return false;
        if (!world) target = transform.InverseTransformPoint(target);
        return true;
    }

    // Turns the velocity towards the one that would reach the target just as the particle's life ends.
    private void Steer(ref Particle p, Vector3 target, float dt)
    {
        if (p.age < attractorDelay * p.lifetime) return;
        float left = MathF.Max(p.lifetime - p.age, minimumHomingTime);
        var wanted = (target - p.simPosition) / left;
        p.simVelocity += (wanted - p.simVelocity) * MathF.Min(1f, attractorStrength * dt);
    }

    private bool Arrived(in Particle p, Vector3 target) =>
        p.age >= attractorDelay * p.lifetime && Vector3.DistanceSquared(p.simPosition, target) <= attractorRadius * attractorRadius;
}
