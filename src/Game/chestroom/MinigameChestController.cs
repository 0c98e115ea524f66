using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// One chest of the key chest room, a button: a tap spends a key and opens it on its prize,
/// gems or the best prize. The opening is a lid that flies off and a chest that springs,
/// played with tweens, as the interface draws rects (an animator's bone turns would not show).
/// </summary>
public sealed class MinigameChestController : Behaviour
{
    public GameObject? prizeContainer;
    /// <summary>The gem prize, with its amount in a text among its children.</summary>
    public GameObject? gemsPrize;
    /// <summary>The best prize: an item's picture, or (a gem best prize) the gem display.</summary>
    public Image? bestPrize;
    public RectTransform? glow;
    /// <summary>The closed chest's lid, which flies off on opening.</summary>
    public RectTransform? lid;
    public bool isOpened;

    public const float openTime = 0.35f;
    public const float glowDegreesPerSecond = 30f;

    private KeyChestRoomUI? room;
    private Button? button;
    private Action? click;

    protected override void Awake()
    {
        click = OpenChestButton;
        button = GetComponent<Button>();
        button?.onClick.AddListener(click);
        prizeContainer?.SetActive(false);
        gemsPrize?.SetActive(false);
        bestPrize?.gameObject.SetActive(false);
        glow?.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (click != null) button?.onClick.RemoveListener(click);
        Tween.Kill(this);
    }

    public void OpenChestButton()
    {
        if (isOpened) return;
        room ??= GetComponentInParent<KeyChestRoomUI>();
        var prize = room?.HandleChestOpened();
        if (prize == null) return;
        prizeContainer?.SetActive(true);
        if (prize.type == KeyChestRoomPrizeType.bestPrize && prize.bestPrize != 0) ShowItem(prize.bestPrize);
        else ShowGems(prize.amount, prize.type == KeyChestRoomPrizeType.bestPrize);
        SoundManager.Instance?.PlaySound(SoundType.Chest);
        PlayOpening();
        isOpened = true;
        if (glow == null) return;
        glow.gameObject.SetActive(true);
        var pulse = glow.GetComponent<GlowPulse>();
        if (pulse != null) pulse.degreesPerSecond = glowDegreesPerSecond;
    }

    private void ShowItem(Apparel item)
    {
        if (bestPrize == null) return;
        bestPrize.sprite = KeyChestRoomUI.UnlockedSprite(item);
        bestPrize.gameObject.SetActive(true);
    }

    /// <summary>A gem best prize shows as gems too, in gold.</summary>
    private void ShowGems(int amount, bool best)
    {
        if (gemsPrize == null) return;
        gemsPrize.SetActive(true);
        var label = gemsPrize.GetComponentInChildren<Text>(includeInactive: true);
        if (label == null) return;
        label.text = KeyChestRoomUI.Gems(amount);
        if (best) label.color = UiStyle.gold;
    }

    private void PlayOpening()
    {
        transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        Tween.Scale(transform, Vector3.One, openTime).SetEase(Ease.OutBack).SetTarget(this);
        if (lid == null) return;
        Tween.Scale(lid.transform, Vector3.Zero, openTime * 0.6f).SetEase(Ease.InBack).SetTarget(this)
            .OnComplete(() => lid.gameObject.SetActive(false));
    }
}
