using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The turntable: while the shop is open the brawler stands on a disc and turns slowly, so
/// every item tried on shows from all sides. The banner makes way for it.
/// </summary>
public sealed class ShopManager : Behaviour
{
    /// <summary>What turns: the brawler's body (the player's own, found at start when unset).</summary>
    public Transform? playerContainer;
    /// <summary>The disc under the brawler's feet, shown with the shop.</summary>
    public GameObject? turntable;
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 40f;
    private bool shown;
    private Quaternion restRotation = Quaternion.Identity;

    protected override void Awake()
    {
        turntable?.SetActive(false);
        GameEvents.OnShopEnter.Add(this, EnableShopView);
        GameEvents.OnShopExit.Add(this, DisableShopView);
    }

    public void EnableShopView()
    {
        // The turn starts from the pose the start screen shows (facing the camera) and goes back to it.
        var body = Container();
        if (body != null && !shown) restRotation = body.localRotation;
        turntable?.SetActive(true);
        shown = true;
        BannerManager.Instance?.HideBanner();
    }

    public void DisableShopView()
    {
        turntable?.SetActive(false);
        var body = Container();
        if (body != null && shown) body.localRotation = restRotation;
        shown = false;
        BannerManager.Instance?.TryToShowBanner();
    }

    protected override void Update()
    {
        if (!shown) return;
        var body = Container();
        if (body == null) return;
        body.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationSpeed * Time.deltaTime * MathF.PI / 180f) * body.localRotation;
    }

    private Transform? Container()
    {
        if (playerContainer != null && EngineObject.Alive(playerContainer.gameObject)) return playerContainer;
        var player = PlayerController.instance;
        var movement = player != null ? player.GetComponent<PlayerMovementController>() : null;
        playerContainer = movement?.characterContainer;
        return playerContainer;
    }
}
