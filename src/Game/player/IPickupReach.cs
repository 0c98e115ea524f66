namespace BrawlerRun.Game;

/// <summary>The character's pickup box, widened while a pit-stop route runs so that everything on it is collected.</summary>
public interface IPickupReach
{
    /// <summary>Remembers the box's size and sets its width to <paramref name="xSize"/> metres.</summary>
    void SetHurtboxXSize(float xSize);

    /// <summary>Back to the remembered size.</summary>
    void RestoreSize();
}
