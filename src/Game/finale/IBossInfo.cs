using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>What the boss fight needs from the shown boss look.</summary>
public interface IBossInfo
{
    Transform? GetBossPelvis();

    ParticleSystem? GetBossHitParticle();
}
