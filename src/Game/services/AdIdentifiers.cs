/*
 * Reads the ad identifiers from a JSON content file and refuses them unless every field passes its
 * check. Load tests that the file exists, deserialises it and then runs Check, so a record it
 * returns has been validated. A failure is a ContentException that names the file and, where one
 * field is to blame, that field.
 */
using System.Text.RegularExpressions;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Who the ads are served for: the ad units, the SDK key, the attribution token of an
/// interstitial show and the names revenue reports carry. Authored in content/services/ads.json.
/// </summary>
public sealed partial class AdIdentifiers : IDesignRecord
{
    public const string folder = "services";
    public const string name = "ads";
    public static string FileName => $"content/{folder}/{name}.json";

    public string sdkKey = "";
    public string rewardedAdUnitId = "";
    public string interstitialAdUnitId = "";
    public string bannerAdUnitId = "";
    public string appOpenAdUnitId = "";
    public string interstitialEventToken = "";
    public string adPlatform = "";
    public string revenueSourceId = "";

    public static AdIdentifiers Load()
    {
        if (!Resources.Exists(folder, name, ".json")) throw new ContentException(FileName, "", "file not found");
        var record = DesignJson.Read<AdIdentifiers>(Resources.ReadText(folder, name, ".json"), FileName);
        record.Check(FileName);
        return record;
    }

    /// <summary>
    /// Stops at the first failure. The shape of each ad unit is tested before their uniqueness, so
    /// the comparison only sees well-formed values.
    /// </summary>
    public void Check(string file)
    {
        AdUnit(file, nameof(rewardedAdUnitId), rewardedAdUnitId);
        AdUnit(file, nameof(interstitialAdUnitId), interstitialAdUnitId);
        AdUnit(file, nameof(bannerAdUnitId), bannerAdUnitId);
        AdUnit(file, nameof(appOpenAdUnitId), appOpenAdUnitId);
        // Case is ignored because the pattern accepts both cases: units ending in "ab" and "AB"
        // but otherwise equal collapse into one entry, the count drops to 3 and the check fails.
        // AdsSdk keeps one unit per identifier, so a shared one would mix two formats.
        var units = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { rewardedAdUnitId, interstitialAdUnitId, bannerAdUnitId, appOpenAdUnitId };
        if (units.Count != 4) throw new ContentException(file, "", "the four ad unit identifiers must all differ");
        if (!TokenPattern().IsMatch(interstitialEventToken)) throw new ContentException(file, nameof(interstitialEventToken), "must be 6 lower-case letters or digits");
        NotBlank(file, nameof(sdkKey), sdkKey);
        NotBlank(file, nameof(adPlatform), adPlatform);
        NotBlank(file, nameof(revenueSourceId), revenueSourceId);
    }

    private static void AdUnit(string file, string field, string value)
    {
        if (!AdUnitPattern().IsMatch(value)) throw new ContentException(file, field, $"'{value}' is not 16 hexadecimal characters");
    }

    /// <summary>
    /// White space alone counts as blank too.
    /// </summary>
    private static void NotBlank(string file, string field, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new ContentException(file, field, "must not be blank");
    }

    [GeneratedRegex("^[0-9a-fA-F]{16}$")]
    private static partial Regex AdUnitPattern();

    [GeneratedRegex("^[a-z0-9]{6}$")]
    private static partial Regex TokenPattern();
}
