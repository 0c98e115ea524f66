using System.Collections;
using System.Globalization;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// "You got it": the claimed reward's picture and amount over the panel. The gems are paid
/// with the claim, so none is lost if the game goes before the button; the button flies them
/// to the counter and closes the notice.
/// </summary>
public sealed class UIUnlockNotification : CachedReferences
{
    public const float closeDelay = 0.75f;
    private static readonly WaitForSecondsRealtime closeWait = new(closeDelay);

    public Text lblRewardQuantity = null!;
    public Image imgRewardIcon = null!;
    public int rewardQuantity;
    public Button acceptButton = null!;
    private bool accepted;

    protected override void Awake()
    {
        acceptButton.onClick.AddListener(OnAccept);
        TogglePanel(false);
    }

    public bool isShown => transform.localScale.X > 0f;

    public void Init(RewardData data)
    {
        rewardQuantity = data.rewardQuantity;
        accepted = false;
        lblRewardQuantity.text = string.Format(CultureInfo.InvariantCulture, "{0} gems", rewardQuantity);
        imgRewardIcon.sprite = data.resourceData.resourceSprite;
    }

    public void TogglePanel(bool toggle)
    {
        transform.localScale = toggle ? Vector3.One : Vector3.Zero;
        acceptButton.interactable = toggle;
    }

    public void OnAccept()
    {
        if (accepted) return;
        accepted = true;
        acceptButton.interactable = false;
        var at = imgRewardIcon.rectTransform.GetScreenRect().center;
        MoneyUI.instance?.PlayPaidGemsAnimation(rewardQuantity, new Vector3(at.X, at.Y, 0f), true);
        StartCoroutine(HideCo());
    }

    private IEnumerator HideCo()
    {
        yield return closeWait;
        TogglePanel(false);
    }
}
