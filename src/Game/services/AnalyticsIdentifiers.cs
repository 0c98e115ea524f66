/*
 * Reads the services' identifiers from a JSON record, checks them and keeps the result for the
 * run. The first use of Instance calls Load, which reads the text, has Check go over it and throws
 * a ContentException naming the file and field at the first problem. Use puts another record in
 * the cache, and the test reset empties it.
 */
using System.Text.RegularExpressions;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The keys and tokens of the analytics, social and attribution services and the names their
/// events carry. Authored in content/services/analytics.json; nothing of it is in code.
/// </summary>
public sealed partial class AnalyticsIdentifiers : IDesignRecord
{
    public const string folder = "services";
    public const string name = "analytics";
    /// <summary>
    /// For error messages only; the reading itself goes through Resources with the folder, name and
    /// extension.
    /// </summary>
    public static string FileName => $"content/{folder}/{name}.json";

    public string publisherGameKey = "";
    public string progressGameKey = "";
    public string progressSecretKey = "";
    /// <summary>The progression service reports ad revenue through <see cref="AdRevenueAnalyticsIntegration"/>.</summary>
    public bool progressImpressionTracking = true;
    /// <summary>The ad-mediation SDK's short name in the progression service's ad events.</summary>
    public string adSdkShortName = "";
    public string socialAppId = "";
    public string mobileAppId = "";
    public string attributionAppToken = "";
    public string attributionPassedToken = "";
    public string attributionFailedToken = "";
    public string attributionUnknownToken = "";
    public string attributionNotVerifiedToken = "";

    private static AnalyticsIdentifiers? loaded;

    /// <summary>Read and checked once a run; a bad file stops start-up with one line.</summary>
    public static AnalyticsIdentifiers Instance => loaded ??= Load();

    /// <summary>
    /// Reads the file on each call and does not fill the cache; Instance does that. If it throws,
    /// the cache stays empty and the next use tries again.
    /// </summary>
    public static AnalyticsIdentifiers Load()
    {
        if (!Resources.Exists(folder, name, ".json")) throw new ContentException(FileName, "", "file not found");
        var record = DesignJson.Read<AnalyticsIdentifiers>(Resources.ReadText(folder, name, ".json"), FileName);
        record.Check(FileName);
        return record;
    }

    /// <summary>
    /// Replaces the record without running Check; code that already holds the old one keeps it.
    /// </summary>
    public static void Use(AnalyticsIdentifiers identifiers) => loaded = identifiers;

    public void Check(string file)
    {
        NotBlank(file, nameof(publisherGameKey), publisherGameKey);
        NotBlank(file, nameof(progressGameKey), progressGameKey);
        NotBlank(file, nameof(progressSecretKey), progressSecretKey);
        NotBlank(file, nameof(adSdkShortName), adSdkShortName);
        NotBlank(file, nameof(socialAppId), socialAppId);
        NotBlank(file, nameof(mobileAppId), mobileAppId);
        if (!AppTokenPattern().IsMatch(attributionAppToken)) throw new ContentException(file, nameof(attributionAppToken), "must be 12 lower-case letters or digits");
        // Both arrays keep the same order, so index i gives a token and the field name to report
        // for it.
        string[] tokens = [attributionPassedToken, attributionFailedToken, attributionUnknownToken, attributionNotVerifiedToken];
        string[] names = [nameof(attributionPassedToken), nameof(attributionFailedToken), nameof(attributionUnknownToken), nameof(attributionNotVerifiedToken)];
        for (int i = 0; i < tokens.Length; i++)
            if (!EventTokenPattern().IsMatch(tokens[i])) throw new ContentException(file, names[i], "must be 6 lower-case letters or digits");
        // The set drops repeats: if two of the four are equal it holds 3, which is not 4. No field
        // is named, since the clash lies between two.
        if (new HashSet<string>(tokens, StringComparer.Ordinal).Count != tokens.Length) throw new ContentException(file, "", "the four attribution event tokens must all differ");
    }

    private static void NotBlank(string file, string field, string value)
    {
        // Null and whitespace alone are refused as well.
        if (string.IsNullOrWhiteSpace(value)) throw new ContentException(file, field, "must not be blank");
    }

    [GeneratedRegex("^[a-z0-9]{12}$")]
    private static partial Regex AppTokenPattern();

    [GeneratedRegex("^[a-z0-9]{6}$")]
    private static partial Regex EventTokenPattern();

    /// <summary>
    /// The next use of Instance after a reset reads the file again.
    /// </summary>
    static AnalyticsIdentifiers() => StaticState.Register(() => loaded = null);
}
