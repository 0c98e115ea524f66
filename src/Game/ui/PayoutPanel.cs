using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The level's payout spelled out on the level-completed screen: the gems picked up, the
/// multiplier they were paid at and the total, counting up together. It reads the payout
/// from <see cref="MoneyUI"/> while shown, so a video that multiplies it again counts on.
/// </summary>
public sealed class PayoutPanel : Behaviour
{
    public Text? gemsText;
    public Text? multiplierText;
    public Text? totalText;
    public MoneyUI? moneyUI;
    /// <summary>Seconds for the figures to count up to a new payout.</summary>
    public float countDuration = 0.8f;

    /// <summary>Where the count stands, 0 to 1, from the figures shown before to the payout's.</summary>
    public float progress = 1f;
    public int gems, total;
    private int fromGems, fromTotal, shownGems = -1, shownTotal = -1;

    private static readonly NumberLabels gemLabels = new(), totalLabels = new("= ");
    // Keyed by ten times the multiplier shown: "x3.5" is 35.
    private static readonly NumberLabels multiplierLabels = new(static tenths => "x" + (tenths / 10f).ToString("0.#", CultureInfo.InvariantCulture));
    private const int warmedMultiplierTenths = 200;

    protected override void Awake()
    {
        multiplierLabels.Warm(0, warmedMultiplierTenths);
        gameObject.SetActive(false);
    }

    /// <summary>Shows the panel counting up from nothing to the level's payout.</summary>
    public void Show()
    {
        fromGems = fromTotal = gems = total = 0;
        shownGems = shownTotal = -1;
        progress = 1f;
        gameObject.SetActive(true);
        Follow();
        Draw();
    }

    protected override void Update()
    {
        Follow();
        if (progress < 1f) progress = MathUtil.Clamp01(progress + Time.unscaledDeltaTime / MathF.Max(countDuration, 1e-3f));
        Draw();
    }

    /// <summary>A new payout restarts the count from the figures on show.</summary>
    private void Follow()
    {
        var money = moneyUI ??= MoneyUI.instance;
        if (money == null || (money.gemsEarned == gems && money.multipliedGemsEarned == total)) return;
        fromGems = Shown(fromGems, gems);
        fromTotal = Shown(fromTotal, total);
        gems = money.gemsEarned;
        total = money.multipliedGemsEarned;
        progress = 0f;
        // The count passes through every figure between; made here, the count itself makes none.
        gemLabels.Warm(fromGems, gems);
        totalLabels.Warm(fromTotal, total);
    }

    private int Shown(int from, int to) => (int)MathF.Round(MathUtil.LerpUnclamped(from, to, progress));

    private void Draw()
    {
        int g = Shown(fromGems, gems), t = Shown(fromTotal, total);
        if (g == shownGems && t == shownTotal) return;
        shownGems = g;
        shownTotal = t;
        if (gemsText != null) gemsText.text = gemLabels.Of(g);
        if (multiplierText != null) multiplierText.text = Multiplier(g, t);
        if (totalText != null) totalText.text = totalLabels.Of(t);
    }

    /// <summary>The multiplier the figures show, to one decimal ("x3.5", "x2"); x1 before any gem counts.</summary>
    public static string Multiplier(int gems, int total)
    {
        float m = gems > 0 ? total / (float)gems : 1f;
        float rounded = MathF.Round(m, 1);
        float tenths = MathF.Round(rounded * 10f);
        // Only a figure that is a whole number of tenths has a kept label; anything else as before.
        if (tenths >= 0f && tenths <= int.MaxValue / 2 && tenths / 10f == rounded) return multiplierLabels.Of((int)tenths);
        return "x" + rounded.ToString("0.#", CultureInfo.InvariantCulture);
    }
}
