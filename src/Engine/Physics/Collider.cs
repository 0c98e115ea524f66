namespace BrawlerRun.Engine;

/// <summary>Base of every collider shape; the physics issue fills in the shapes.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public bool enabled = true;
}
