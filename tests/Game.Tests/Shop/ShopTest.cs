using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests;

/// <summary>The shop inside the real game scene, opened and used through the pointer.</summary>
public abstract class ShopTest : ScreensTest
{
    protected PlayerData data => SaveLoadManager.Instance!.playerData;

    protected ShopUI shop => EngineObject.FindObjectOfType<ShopUI>()!;

    /// <summary>The game scene on level 3, with the save record set up by <paramref name="prepare"/> before the scene that is played.</summary>
    protected void LoadGameScene(Action<PlayerData>? prepare = null)
    {
        SceneManager.Register(GameApp.gameSceneIndex, "Game", GameSceneBuilder.Build);
        SceneManager.LoadSceneNow(GameApp.gameSceneIndex);
        data.currentLevel = 2;
        PastOnboarding(data);
        prepare?.Invoke(data);
        SceneManager.LoadScene(GameApp.gameSceneIndex);
        Frames(60);
    }

    protected void OpenShop(Action<PlayerData>? prepare = null)
    {
        LoadGameScene(prepare);
        Tap("ShopButton");
    }

    protected ShopItemController Tile(Apparel item) => Named("ShopItem_" + item).GetComponent<ShopItemController>()!;

    protected void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Frames();
        Input.SetKey(key, false);
        Frames();
    }

    protected static bool Owned(PlayerData d, Apparel item) => d.apparelsUnlocked?.Contains(item) == true;
}
