using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests.Ads;

/// <summary>The core managers and a portrait window, for tests of the ads object and its stand-in.</summary>
public abstract class AdsTest : GameTest
{
    protected readonly SaveLoadManager save;

    protected AdsTest()
    {
        save = NewCore();
        Screen.width = 540;
        Screen.height = 960;
    }

    protected static AdSdkManager Ads => AdSdkManager.Instance!;

    protected static RV_Manager Rv => Ads.rv_manager!;
}
