/*
 * Runs a restore button whose success is remembered in PlayerPrefs, so that later starts hide it
 * before it is wired up.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Asks the store to deliver earlier purchases again; once that worked it is never shown again.</summary>
public sealed class RestoreIAPButton : Behaviour
{
    public const string restoredKey = "PurchaseRestored";

    public Button button = null!;

    private Action? restore;

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(restoredKey) != 0)
        {
            gameObject.SetActive(false);
            return;
        }
        button.onClick.AddListener(restore = RestorePurchasesButton);
    }

    protected override void OnDestroy()
    {
        // Still null when Start hid the button or never ran.
        if (restore != null) button.onClick.RemoveListener(restore);
    }

    public void RestorePurchasesButton()
    {
        var store = IAPManager.Instance;
        if (store == null) return;
        // Disabled before the call because the answer can come at once: without store extensions,
        // RestorePurchase calls Restored(false) immediately, and that must be what re-enables the
        // button.
        button.interactable = false;
        store.RestorePurchase(Restored);
    }

    private void Restored(bool ok)
    {
        // The answer may arrive after this object was destroyed.
        if (!EngineObject.Alive(this)) return;
        if (!ok)
        {
            button.interactable = true;
            return;
        }
        PlayerPrefs.SetInt(restoredKey, 1);
        PlayerPrefs.Save();
        gameObject.SetActive(false);
    }
}
