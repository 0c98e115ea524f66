using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Shows the body model of a character's level band. Shared by the player, the enemies and the boss.</summary>
public abstract class CharacterMeshSetup : Behaviour
{
    /// <summary>The body models in band order; bands past the last one keep the last.</summary>
    public GameObject[] meshes = [];

    public abstract void SetCharacterMesh();

    /// <summary>The index of the level's colour band (<see cref="LevelBands"/>).</summary>
    public static int GetMeshIndexByLevel(int characterLevel) => LevelBands.IndexOfLevel(characterLevel);

    /// <summary>The model for a level among those there are.</summary>
    protected int ModelIndex(int characterLevel) => Math.Clamp(GetMeshIndexByLevel(characterLevel), 0, Math.Max(0, meshes.Length - 1));
}
