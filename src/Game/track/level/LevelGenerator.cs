using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Places the level the design names (a normal or a VIP one) once the remote parameters are in.</summary>
public sealed class LevelGenerator : Behaviour
{
    public bool doNotInstantiateLevel;

    /// <summary>The level placed in this scene.</summary>
    public GameObject? level;

    protected override void Awake() => GameEvents.OnAllRemoteParametersFetched.Add(this, SpawnLevel);

    public void SpawnLevel()
    {
        if (!doNotInstantiateLevel && level == null)
        {
            var design = GameDesign.Instance!;
            var name = DesignerLevel.name ?? (SaveLoadManager.isVipLevel ? design.GetVipLevelToSpawn() : design.GetLevelToSpawn());
            level = LevelBuilder.Build(LevelTemplateLoader.Load(name));
        }
        GameEvents.OnLevelGenerated.Invoke();
    }
}
