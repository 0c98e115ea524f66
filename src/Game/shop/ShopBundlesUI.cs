using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The bundles screen: one banner per bundle of the design, rebuilt each time it opens.</summary>
public sealed class ShopBundlesUI : Behaviour
{
    public Image background = null!;
    public RectTransform shopBundlesContainer = null!;
    public Prefab shopBundlePrefab = null!;
    /// <summary>The screen's own canvas, shown and hidden as a whole.</summary>
    public GameObject screen = null!;
    /// <summary>Height of one banner with its gap, canvas units.</summary>
    public float bannerPitch = 250f;

    protected override void Awake() => screen.SetActive(false);

    public bool isOpen => screen.activeSelf;

    public void ShowUI()
    {
        Setup();
        screen.SetActive(true);
        AnalyticsManager.FireShopOpenEvent("ShopBundles");
        AnalyticsManager.FireUiInteractionEvent("click", "shopBundlesButton");
    }

    public void CloseUI() => screen.SetActive(false);

    public void Setup()
    {
        for (int i = shopBundlesContainer.transform.childCount - 1; i >= 0; i--)
        {
            var child = shopBundlesContainer.transform.GetChild(i).gameObject;
            child.transform.SetParent(null, false);
            Destroy(child);
        }
        var bundles = GameDesign.Instance!.shopBundlesScriptableObject.shopBundles;
        shopBundlesContainer.sizeDelta = new System.Numerics.Vector2(shopBundlesContainer.sizeDelta.X, bundles.Length * bannerPitch);
        for (int i = 0; i < bundles.Length; i++)
        {
            var banner = shopBundlePrefab.Instantiate(shopBundlesContainer.transform).GetComponent<ShopBundleBanner>()!;
            banner.GetComponent<RectTransform>()!.anchoredPosition = new System.Numerics.Vector2(0f, (i + 0.5f) * bannerPitch);
            banner.Setup(bundles[i], background.color);
        }
    }
}
