/*
 * Shows the product being bought and passes the player's choice back to StoreSdk. StoreSdk calls
 * Open when a purchase starts; a button press goes to DialogAnswered, which closes the sheet and
 * then settles the purchase. The sheet itself decides no outcome.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The test store's payment sheet: the product, its price, a note that nothing is charged, Buy and Cancel.</summary>
public sealed class StoreDialog : Behaviour
{
    public Text productText = null!;
    public Text priceText = null!;
    public Text noteText = null!;
    public Button buyButton = null!;
    public Button cancelButton = null!;

    /// <summary>
    /// Kept because removal needs the same delegate instances that were added; both are null until
    /// Awake has run.
    /// </summary>
    private Action? buy, cancel;

    protected override void Awake()
    {
        buyButton.onClick.AddListener(buy = () => StoreSdk.DialogAnswered(true));
        cancelButton.onClick.AddListener(cancel = () => StoreSdk.DialogAnswered(false));
    }

    protected override void OnDestroy()
    {
        if (buy != null) buyButton.onClick.RemoveListener(buy);
        if (cancel != null) cancelButton.onClick.RemoveListener(cancel);
    }

    public void Open(StoreProduct product)
    {
        productText.text = product.localizedTitle;
        // A price of 5 in EUR reads "5.00 EUR".
        priceText.text = product.localizedPriceString + " " + product.isoCurrencyCode;
        // Read at each opening, so the note matches the current setting. It describes what Buy
        // will do; Cancel cancels whatever the setting.
        noteText.text = StoreSdk.settings.answer switch
        {
            StoreAnswer.ok => "TEST STORE: nothing is charged",
            StoreAnswer.cancel => "TEST STORE: set to cancel every purchase",
            StoreAnswer.fail => "TEST STORE: set to decline every payment",
            _ => "TEST STORE: payments stay pending",
        };
        gameObject.SetActive(true);
    }

    public void Close() => gameObject.SetActive(false);

    public bool isOpen => gameObject.activeSelf;
}
