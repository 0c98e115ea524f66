using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Names an obstacle for the game-over report and analytics: its type and a running index (enemy0, spike3).</summary>
public sealed class MechanicIdentifier : Component
{
    public MechanicType mechanicType;
    public string mechanicId = "";

    public void SetMechanicId(int index) => mechanicId = mechanicType.ToString() + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
