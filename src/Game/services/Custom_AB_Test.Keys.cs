namespace BrawlerRun.Game;

public sealed partial class Custom_AB_Test
{
    /// <summary>Where a variable lives: its name in the A/B service, its preference key, its default.</summary>
    public sealed class Keys
    {
        public string remoteKey = "";
        public string localKey = "";
        public string defaultValue = "";
    }
}
