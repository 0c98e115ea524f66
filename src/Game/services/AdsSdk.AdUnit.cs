using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public static partial class AdsSdk
{
    /// <summary>One ad unit as the stand-in keeps it: loading, loaded, shown.</summary>
    public sealed class AdUnit(string id, string format)
    {
        public readonly string id = id;
        public readonly string format = format;
        public bool loaded;
        public bool loading;
        public float loadDue;
        /// <summary>Loads asked for since start.</summary>
        public int loadsRequested;
        internal bool displayFailPending;
        public BannerPosition position;
        public bool bannerWanted;
        public Color background = Color.white;
        public readonly Dictionary<string, string> extras = new();
    }
}
