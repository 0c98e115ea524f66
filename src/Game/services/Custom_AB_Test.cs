/*
 * Resolves A/B variables to a stored preference or their default and announces progress through
 * GameEvents. CheckRemoteVariable answers at once when a value is stored or the ad SDK has
 * started; otherwise it queues the variable in awaitingSdk for ApplyAwaitedValues. Both ways end
 * in CheckForAllParamFetched, which lowers the shared counter. remoteVariables must be filled
 * before Awake, which takes the counter from its size.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Counts the A/B-test variables still pending and raises OnAllRemoteParametersFetched when
/// none is left; level spawning waits for that event.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The design names the component so.")]
public sealed partial class Custom_AB_Test : Behaviour
{
    public enum RemoteConfigVariable { biggerTextStyle = 0 }

    public Dictionary<RemoteConfigVariable, Keys> remoteVariables = new();
    public int paramsToFetchCounter;

    private readonly List<RemoteConfigVariable> awaitingSdk = new();

    protected override void Awake() => paramsToFetchCounter = remoteVariables.Count;

    protected override void Start() => CheckForAllParamFetched();

    protected override void OnDestroy()
    {
        if (awaitingSdk.Count > 0) AdsSdk.startup.initialized -= ApplyAwaitedValues;
    }

    public string GetDefaultValue(RemoteConfigVariable remoteConfigVariable) => remoteVariables[remoteConfigVariable].defaultValue;

    public bool IsRemoteValueAlreadyStored(string localKey) => PlayerPrefs.HasKey(localKey);

    public void CheckRemoteVariable(RemoteConfigVariable remoteConfigVariable)
    {
        var keys = remoteVariables[remoteConfigVariable];
        if (IsRemoteValueAlreadyStored(keys.localKey))
        {
            GameEvents.OnABParameterFetched.Invoke(remoteConfigVariable, keys.localKey);
            CheckForAllParamFetched();
            return;
        }
        if (AdsSdk.startup.isInitialized)
        {
            ApplyAndCount(remoteConfigVariable);
            return;
        }
        // Only the first queued variable subscribes; a second subscription would run
        // ApplyAwaitedValues twice.
        if (awaitingSdk.Count == 0) AdsSdk.startup.initialized += ApplyAwaitedValues;
        awaitingSdk.Add(remoteConfigVariable);
    }

    private void ApplyAwaitedValues()
    {
        AdsSdk.startup.initialized -= ApplyAwaitedValues;
        // The copy keeps the loop valid if an event handler changes the queue, and the emptied
        // queue tells OnDestroy that no subscription is left.
        var waiting = awaitingSdk.ToArray();
        awaitingSdk.Clear();
        foreach (var v in waiting) ApplyAndCount(v);
    }

    private void ApplyAndCount(RemoteConfigVariable variable)
    {
        var keys = remoteVariables[variable];
        ApplyValues(variable, keys.remoteKey, keys.localKey, keys.defaultValue);
        CheckForAllParamFetched();
    }

    /// <summary>Stores the variable's value under its local key. With no A/B service here, that is its default.</summary>
    public void ApplyValues(RemoteConfigVariable variable, string remoteKey, string localKey, string defaultValue)
    {
        PlayerPrefs.SetString(localKey, defaultValue);
        GameEvents.OnABParameterFetched.Invoke(variable, localKey);
    }

    public void CheckForAllParamFetched()
    {
        paramsToFetchCounter--;
        // With no variables, Start lowers the counter from 0 to -1, so the test must accept
        // negatives for the event to be raised.
        if (paramsToFetchCounter <= 0) GameEvents.OnAllRemoteParametersFetched.Invoke();
    }
}
