using System.Numerics;

namespace BrawlerRun.Engine;

public sealed partial class ParticleSystem
{
    // A cycle is never shorter than this, so a zero duration cannot spin the loop.
    private const float minimumDuration = 0.02f;

    private float rateCarry;
    private float distanceCarry;
    private Vector3 lastEmitterPosition;

    private void Begin()
    {
        playing = true;
        clock = -MathF.Max(0f, startDelay);
        rateCarry = 0f;
        distanceCarry = 0f;
        lastEmitterPosition = transform.position;
    }

    // Moves the cycle clock on by dt and emits what falls due in that span.
    private void Advance(float dt)
    {
        var here = transform.position;
        var moved = here - lastEmitterPosition;
        lastEmitterPosition = here;
        // Paused: a move made now (a respawn, a teleport) must not leave a trail behind.
        if (dt <= 0f) return;
        float from = clock;
        clock += dt;
        if (clock < 0f) return;
        EmitOverDistance(moved);
        from = MathF.Max(from, 0f);
        float length = MathF.Max(duration, minimumDuration);
        while (loop && clock >= length)
        {
            EmitBetween(from, length, includeEnd: false);
            from = 0f;
            clock -= length;
        }
        if (!loop && clock >= length)
        {
            EmitBetween(from, length, includeEnd: true);
            clock = length;
            playing = false;
            return;
        }
        EmitBetween(from, clock, includeEnd: false);
    }

    // Bursts timed in [from, to) (or [from, to] at the end of the last cycle) and the steady rate over the span.
    private void EmitBetween(float from, float to, bool includeEnd)
    {
        var list = bursts;
        for (int i = 0; i < list.Length; i++)
        {
            float at = list[i].time;
            if (at >= from && (at < to || (includeEnd && at <= to))) Spawn(list[i].count, Vector3.Zero);
        }
        if (rateOverTime <= 0f) return;
        rateCarry += rateOverTime * (to - from);
        int n = (int)rateCarry;
        rateCarry -= n;
        Spawn(n, Vector3.Zero);
    }

    private void EmitOverDistance(Vector3 moved)
    {
        if (rateOverDistance <= 0f) return;
        distanceCarry += rateOverDistance * moved.Length();
        int n = (int)distanceCarry;
        distanceCarry -= n;
        Spawn(n, moved);
    }

    /// <summary>
    /// Emits <paramref name="n"/> particles, as many as fit. In world space they are spread back
    /// along <paramref name="trail"/>, the emitter's last move, so a fast emitter leaves an even
    /// line rather than clumps at each frame's position.
    /// </summary>
    private void Spawn(int n, Vector3 trail)
    {
        if (n <= 0) return;
        pool ??= new Particle[_maxParticles];
        n = Math.Min(n, pool.Length - count);
        if (n <= 0) return;
        bool world = simulationSpace == ParticleSimulationSpace.World;
        var frame = transform.localToWorldMatrix;
        var turn = transform.rotation;
        for (int i = 0; i < n; i++)
        {
            ref var p = ref pool[count++];
            Born(ref p);
            shape.Sample(out var point, out var direction);
            var velocity = direction * startSpeed.Pick();
            var worldPoint = Vector3.Transform(point, frame);
            if (world)
            {
                point = worldPoint + trail * ((i + 1f) / n - 1f);
                velocity = Vector3.Transform(velocity, turn);
            }
            p.simPosition = point;
            p.simVelocity = velocity;
            p.position = world ? point : worldPoint;
            p.velocity = world ? velocity : Vector3.TransformNormal(velocity, frame);
        }
    }

    // The start values of a new particle.
    private void Born(ref Particle p)
    {
        p.age = 0f;
        p.lifetime = MathF.Max(startLifetime.Pick(), 0.001f);
        p.startSize = startSize.Pick();
        p.size = p.startSize * sizeOverLifetime.Evaluate(0f);
        p.startColor = startColor.Pick();
        p.color = colorOverLifetime.Tint(p.startColor, 0f);
        p.rotation = startRotation.Pick();
        p.angularVelocity = rotationSpeed.Pick();
        p.axis = renderMode == ParticleRenderMode.Mesh ? ParticleShape.RandomDirection() : Vector3.UnitZ;
        p.random = Rng.value;
    }
}
