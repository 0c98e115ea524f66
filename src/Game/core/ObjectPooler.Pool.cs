using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class ObjectPooler
{
    /// <summary>One pool: its type, the template its copies come from and how many to make at start.</summary>
    public sealed class Pool
    {
        public PoolType poolType;
        public List<GameObject> poolList = new();
        public Prefab objectTemplate = null!;
        public int amountToPool;
        /// <summary>The object its copies live under while idle.</summary>
        public Transform? container;
    }
}
