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
    /// <summary>The camera's view of the turntable, against its start-screen pose: further back and tilted, so the brawler stands whole above the shop's sheet.</summary>
    public Vector3 cameraShift = new(0f, -0.5f, -3.9f);
    public float cameraTilt = 18f;
    public float cameraBlend = 0.35f;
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
        AskCamera(true);
    }

    public void DisableShopView()
    {
        turntable?.SetActive(false);
        var body = Container();
        if (body != null && shown) body.localRotation = restRotation;
        shown = false;
        BannerManager.Instance?.TryToShowBanner();
        AskCamera(false);
    }

    protected override void Update()
    {
        if (!shown) return;
        var body = Container();
        if (body == null) return;
        body.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationSpeed * Time.deltaTime * MathF.PI / 180f) * body.localRotation;
    }

    // The camera keeps its own pose; it is asked to blend to the shop's view and back to the start screen's.
    private void AskCamera(bool toShop)
    {
        var cameras = CameraController.instance;
        if (cameras == null || cameras.cameraMenuPlaceholder == null) return;
        var menu = cameras.cameraMenuPlaceholder;
        var pos = toShop ? menu.localPosition + Vector3.Transform(cameraShift, menu.localRotation) : menu.localPosition;
        var rot = toShop ? menu.localRotation * MathUtil.Euler(cameraTilt, 0f, 0f) : menu.localRotation;
        cameras.StartCoroutine(cameras.LerpAndRotateCamera(pos, rot, cameraBlend));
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
